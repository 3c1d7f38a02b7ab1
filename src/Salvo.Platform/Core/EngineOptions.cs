using Salvo.Platform.Device;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Core;

/// <summary>How a host sets up an engine.</summary>
public sealed record EngineOptions
{
    public required string PackagedRoot { get; init; }
    public required string WritableRoot { get; init; }
    public bool IsDevelopment { get; init; }
    public ulong Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public IClock? Clock { get; init; }
    /// <summary>Without <see cref="Clock"/>: the local time the clock reads at start-up, running on with the frames' real time; the machine's clock when unset.</summary>
    public DateTime? StartTime { get; init; }
    /// <summary>Decode videos with the ffmpeg found on the PATH; false runs as a machine without it does.</summary>
    public bool DecodeVideo { get; init; } = true;
    public bool LogToConsole { get; init; } = true;
    public bool LogToFile { get; init; } = true;
    /// <summary>Keeps everything in memory: the writable folder is never created, read or written.</summary>
    public bool InMemory { get; init; }
    /// <summary>
    /// The host holds the writable folder's lock, so no other copy is writing there: temporary files
    /// of interrupted writes are removed at start.
    /// </summary>
    public bool SweepLeftovers { get; init; }
    /// <summary>
    /// The writable folder's lock, taken by the host before the engine starts and released by it
    /// after; the game keeps checking that it is still in place. Null where nothing holds one.
    /// </summary>
    public DataFolderLock? FolderLock { get; init; }
    /// <summary>
    /// False for a private copy that only needs what play does to the board: effects, sounds and
    /// tweens that only look are skipped.
    /// </summary>
    public bool Cosmetics { get; init; } = true;
    /// <summary>
    /// Runs the work of SDK and service threads at a fixed place in each frame instead of on real
    /// threads (see <see cref="BackgroundWork"/>); the headless host sets it, so its runs repeat exactly.
    /// </summary>
    public bool StepsBackgroundWork { get; init; }
}
