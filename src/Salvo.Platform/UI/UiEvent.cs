namespace Salvo.Platform.UI;

/// <summary>A notification without a value, such as a button's click.</summary>
public sealed class UiEvent : HandlerList<Action>
{
    public void Invoke()
    {
        var current = Handlers;
        for (int k = 0; k < current.Length; k++) current[k]();
    }
}
