using Salvo.Platform.Core;

namespace GameCenter.Util;

/// <summary>
/// The cross-promotion module's dispatcher, apart from the ad layer's: the promotion services'
/// callbacks reach the main loop through it. Another thread has no engine to look it up through,
/// so it queues on the instance it was handed on the main thread.
/// </summary>
public sealed class Loom : MainThreadDispatcher
{
    public const string ObjectName = "Loom";

    /// <summary>The dispatcher of the engine running on this thread, once <see cref="Init"/> has made it.</summary>
    public static Loom? Instace => Engine.CurrentOrNull?.FindSingleton<Loom>();

    /// <summary>Makes the dispatcher unless it exists.</summary>
    public static Loom Init() => Instace ?? new GameObject(ObjectName).AddComponent<Loom>();

    protected override void Awake() => GameObject.KeepAcrossScenes = true;
}
