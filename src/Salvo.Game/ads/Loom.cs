using Salvo.Platform.Core;

namespace Orvel.Library;

/// <summary>
/// Runs work handed over from other threads on the main loop, once per frame, in the order it was
/// queued. The queue is the only state other threads touch, always under its own lock.
/// </summary>
public sealed class Loom : Component
{
    public const string ObjectName = "Loom";

    /// <summary>The callbacks waiting for the main loop, oldest first; also the lock that guards them.</summary>
    public Queue<Action> ExecuteOnMainThreadQueue { get; } = new();

    /// <summary>The dispatcher of the engine running on this thread, once <see cref="Init"/> has made it.</summary>
    public static Loom? Instance => Engine.CurrentOrNull?.FindSingleton<Loom>();

    /// <summary>Makes the dispatcher, kept across scene loads, unless it exists.</summary>
    public static Loom Init()
    {
        if (Instance is { } existing) return existing;
        var go = new GameObject(ObjectName) { KeepAcrossScenes = true };
        return go.AddComponent<Loom>();
    }

    /// <summary>Queues <paramref name="action"/> for the main loop; callable from any thread. A null action is ignored.</summary>
    public void ExecuteOnMainThread(Action? action)
    {
        if (action is null) return;
        lock (ExecuteOnMainThreadQueue) ExecuteOnMainThreadQueue.Enqueue(action);
    }

    // Everything queued before or during the drain runs this frame; each callback runs outside the
    // lock, so it may queue more.
    protected override void Update()
    {
        while (true)
        {
            Action next;
            lock (ExecuteOnMainThreadQueue)
            {
                if (ExecuteOnMainThreadQueue.Count == 0) return;
                next = ExecuteOnMainThreadQueue.Dequeue();
            }
            next();
        }
    }

    protected override void OnDestroy() => OrvelADManager.Destroy();
}
