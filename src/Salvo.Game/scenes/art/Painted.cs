namespace Salvo.Game.Scenes.Art;

/// <summary>A picture that <see cref="PaintJobs"/> paints later; read it after the jobs have run.</summary>
internal sealed class Painted<T> where T : class
{
    private T? _value;

    public T Value
    {
        get => _value ?? throw new InvalidOperationException("The picture is read before the paint jobs have run.");
        set => _value = value;
    }
}
