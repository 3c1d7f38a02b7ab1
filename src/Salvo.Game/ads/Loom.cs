using Salvo.Platform.Core;

namespace Orvel.Library;

/// <summary>The ad layer's dispatcher: the ad SDK's listener callbacks reach the main loop through it.</summary>
public sealed class Loom : MainThreadDispatcher
{
    public const string ObjectName = "Loom";

    /// <summary>The dispatcher of the engine running on this thread, once <see cref="Init"/> has made it.</summary>
    public static Loom? Instance => Engine.CurrentOrNull?.FindSingleton<Loom>();

    /// <summary>Makes the dispatcher, kept across scene loads, unless it exists.</summary>
    public static Loom Init()
    {
        if (Instance is { } existing) return existing;
        var go = new GameObject(ObjectName) { KeepAcrossScenes = true };
        return go.AddComponent<Loom>();
    }

    protected override void OnDestroy() => OrvelADManager.Destroy();
}
