namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Pictures to paint on the thread pool. Each <see cref="Add{T}"/> hands back a slot that holds
/// its picture once <see cref="Run"/> has returned; the pictures share no state, so start-up waits
/// for the slowest one instead of all of them in turn, and nothing blocks on a task.
/// </summary>
internal sealed class PaintJobs
{
    private readonly List<Action> _jobs = [];

    public Painted<T> Add<T>(Func<T> painter) where T : class
    {
        var slot = new Painted<T>();
        _jobs.Add(() => slot.Value = painter());
        return slot;
    }

    public void Run() => Parallel.For(0, _jobs.Count, k => _jobs[k]());
}
