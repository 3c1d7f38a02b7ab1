namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Independent painters collected first and then run together across the machine's cores by
/// <see cref="PaintAll"/>, which returns once the last one is done; each painter's picture is read
/// through the function <see cref="Add"/> gave for it.
/// </summary>
public sealed class PaintingQueue
{
    private readonly List<Action> painters = new();
    private bool painted;

    public Func<T> Add<T>(Func<T> painter)
    {
        T? picture = default;
        painters.Add(() => picture = painter());
        return () => painted ? picture! : throw new InvalidOperationException("The pictures are read before they are painted.");
    }

    /// <summary>Paints everything on the calling thread and the thread pool together; a painter's failure is rethrown here.</summary>
    public void PaintAll()
    {
        Parallel.Invoke(painters.ToArray());
        painted = true;
    }
}
