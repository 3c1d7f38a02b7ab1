using Salvo.Platform.Logging;

namespace Salvo.Platform.Storage;

/// <summary>
/// The two roots the game reads and writes: the read-only data shipped with the game,
/// and the per-user folder for preferences, saves and logs.
/// </summary>
public sealed class DataFolders
{
    public DataFolders(string packagedRoot, string writableRoot)
    {
        PackagedRoot = Path.TrimEndingDirectorySeparator(packagedRoot);
        WritableRoot = Path.TrimEndingDirectorySeparator(writableRoot);
    }

    public string PackagedRoot { get; }

    public string WritableRoot { get; }

    public static string DefaultPackagedRoot() => AppContext.BaseDirectory + "data";

    public static string DefaultWritableRoot()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Salvo");
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Salvo");
        }

        return LinuxWritableRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>XDG_DATA_HOME counts only when set to an absolute path; otherwise the XDG default applies.</summary>
    internal static string LinuxWritableRoot(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "salvo")
            : Path.Combine(home, ".local", "share", "salvo");

    public string WritablePath(string fileName) => WritableRoot + "/" + fileName;

    public string PackagedPath(string relative) => PackagedRoot + "/" + relative;

    public bool EnsureWritable(Logger log)
    {
        try
        {
            Directory.CreateDirectory(WritableRoot);
            return true;
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            log.Error($"Data folder '{WritableRoot}' could not be created: {ex.Message}");
            return false;
        }
    }
}
