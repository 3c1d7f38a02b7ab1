using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Storage;

namespace Salvo.Game.App;

/// <summary>
/// Keeps the data folder's lock meaningful while the game runs. About once a second of real time it
/// checks that the lock file is still the one the game holds: a folder deleted under the game, or a
/// lock file removed, is made again, locked again and written back at once. When another copy took
/// the folder meanwhile, or it cannot be made again, this copy stops writing there and plays on as
/// with a folder that could never be written, so two copies never overwrite each other.
/// </summary>
public sealed class DataFolderWatch : Component
{
    public const string ObjectName = "DataFolderWatch";
    public const double CheckSeconds = 1.0;

    private readonly DataFolderLock held;
    private double nextCheck = CheckSeconds;

    private DataFolderWatch(DataFolderLock held) => this.held = held;

    /// <summary>Watches the lock the host handed the engine, when it holds one, and logs what taking it had to replace.</summary>
    public static void Install(Engine engine)
    {
        if (engine.Options.FolderLock is not { } held) return;
        if (held.Replaced is { } replaced) engine.Logger.Warning(replaced);
        new GameObject(ObjectName) { KeepAcrossScenes = true }.AddComponent(new DataFolderWatch(held));
    }

    /// <summary>Checks at once rather than within the second: the quit path does, so that its writes go only to a folder this copy holds.</summary>
    public static void CheckNow(Engine engine) => engine.FindSingleton<DataFolderWatch>()?.Check();

    protected override void Update()
    {
        double now = Engine.Time.RealtimeSinceStartup;
        if (now < nextCheck) return;
        nextCheck = now + CheckSeconds;
        Check();
    }

    private void Check()
    {
        if (!Engine.Folders.IsWritable || held.IsInPlace()) return;
        string folder = Engine.Folders.WritableRoot;
        switch (held.Retake())
        {
            case DataFolderLockResult.Acquired:
                Engine.Logger.Warning($"The data folder '{folder}' or its lock file was removed while the game ran; made them again and wrote the progress and preferences back.");
                if (Engine.FindSingleton<GameManager>() is { } session) session.SaveAll();
                else Engine.Preferences.Save();
                break;
            case DataFolderLockResult.HeldElsewhere:
                StopWriting($"Another copy of the game took the data folder '{folder}' after it was removed; this copy no longer saves there, and its progress lasts until it closes.");
                break;
            default:
                StopWriting($"The data folder '{folder}' was removed while the game ran and cannot be made again; playing on without saving.");
                break;
        }
    }

    private void StopWriting(string why)
    {
        Engine.Logger.Error(why);
        // The not-saved notice follows the folder from the next frame on.
        Engine.Folders.KeepInMemory();
        Enabled = false;
    }
}
