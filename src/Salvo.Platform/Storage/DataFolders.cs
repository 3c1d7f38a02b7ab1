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

    /// <summary>
    /// False once the writable folder turned out unusable: the game then reads the packaged data
    /// as it ships and keeps what the player does in memory only.
    /// </summary>
    // Read by writers on other threads too (the analytics log), so a change is seen at once.
    public bool IsWritable
    {
        get => Volatile.Read(ref writable);
        private set => Volatile.Write(ref writable, value);
    }

    private bool writable = true;

    /// <summary>Keeps the player's data in memory only, without ever touching the writable folder.</summary>
    public void KeepInMemory() => IsWritable = false;

    /// <summary>
    /// Creates the writable folder and proves a file can be written in it. A folder that exists
    /// is not enough: a read-only mount or a folder without write permission fails only on the
    /// first write.
    /// </summary>
    /// <returns>Null when the folder is usable; otherwise the line that says why not, and <see cref="IsWritable"/> turns false.</returns>
    public string? PrepareWritable()
    {
        string probe = WritablePath($".write-check-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(WritableRoot);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception ex) when (AtomicFile.IsFileSystemFailure(ex))
        {
            IsWritable = false;
            return $"Data folder '{WritableRoot}' could not be created or written ({ex.Message}); playing from the packaged data without saving.";
        }
    }
}
