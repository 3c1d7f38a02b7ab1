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
    private FfmpegBinaries? binaries;
    private bool looked;

    public VideoDecoding(Logger log, bool wanted)
    {
        this.log = log;
        this.wanted = wanted;
    }

    /// <summary>The programs found, or null (and the one line, the first time) when there are none.</summary>
    internal FfmpegBinaries? Binaries
    {
        get
        {
            if (looked) return binaries;
            looked = true;
            binaries = wanted ? FindOnPath() : null;
            if (binaries is null) log.Warning(MissingLine);
            return binaries;
        }
    }

    public bool IsAvailable => Binaries is not null;

    private static FfmpegBinaries? FindOnPath()
    {
        string suffix = OperatingSystem.IsWindows() ? ".exe" : "";
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var found = new FfmpegBinaries(Path.Combine(folder, "ffmpeg" + suffix), Path.Combine(folder, "ffprobe" + suffix));
            if (File.Exists(found.Ffmpeg) && File.Exists(found.Ffprobe)) return found;
        }
        return null;
    }
}
