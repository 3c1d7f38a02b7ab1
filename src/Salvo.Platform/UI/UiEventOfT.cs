namespace Salvo.Platform.UI;

/// <summary>A notification with a value, such as a slider's new value.</summary>
public sealed class UiEvent<T> : HandlerList<Action<T>>
{
    public void Invoke(T value)
    {
        var current = Handlers;
        for (int k = 0; k < current.Length; k++) current[k](value);
    }
}
