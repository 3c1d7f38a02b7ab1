using FFMpegCore;
using Salvo.Platform.Logging;

namespace Salvo.Platform.Video;

/// <summary>
/// Finds ffmpeg and ffprobe on the PATH once. Without them players keep their state and show a
/// clip's poster picture or nothing; the first player to ask writes the one line that says so.
/// </summary>
public sealed class VideoDecoding
{
    public const string MissingLine = "Videos are not decoded: ffmpeg and ffprobe are not both on the PATH; a video shows its poster picture or nothing.";

    private readonly Logger log;
    private readonly bool wanted;
    private FFOptions? options;
    private bool looked;

    public VideoDecoding(Logger log, bool wanted)
    {
        this.log = log;
        this.wanted = wanted;
    }

    /// <summary>The options that run the binaries found, or null (and the one line, the first time) when there are none.</summary>
    internal FFOptions? Options
    {
        get
        {
            if (looked) return options;
            looked = true;
            string? folder = wanted ? FolderWithBoth() : null;
            if (folder is null) log.Warning(MissingLine);
            else options = new FFOptions { BinaryFolder = folder };
            return options;
        }
    }

    public bool IsAvailable => Options is not null;

    private static string? FolderWithBoth()
    {
        string suffix = OperatingSystem.IsWindows() ? ".exe" : "";
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, "ffmpeg" + suffix)) && File.Exists(Path.Combine(folder, "ffprobe" + suffix))) return folder;
        }
        return null;
    }
}
