using System.Diagnostics;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// A tiny memory-backed file system mounted for one test, which can be filled to the last byte:
/// the only faithful stand-in for a full disk. Mounting needs root on Linux; elsewhere
/// <see cref="Mount"/> says why it could not.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    /// <returns>The mounted disk, or null with <paramref name="why"/> when this machine cannot mount one.</returns>
    public static SmallDisk? Mount(string path, int kilobytes, out string? why)
    {
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsLinux())
        {
            why = "only Linux mounts a small disk here";
            return null;
        }
        why = Run("mount", $"-t tmpfs -o size={kilobytes}k tmpfs {path}");
        return why is null ? new SmallDisk(path) : null;
    }

    /// <summary>Takes every free byte, so the next write of any size fails for lack of room.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        try
        {
            while (true) filler.Write(block, 0, 1);
        }
        catch (IOException)
        {
            // Full to the byte.
        }
    }

    // Lazily, so a file a failed test left open cannot keep the disk mounted.
    public void Dispose() => Run("umount", "-l " + Path);

    private static string? Run(string command, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, UseShellExecute = false })!;
            string error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{command} failed: {error.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return $"{command} could not start: {ex.Message}";
        }
    }
}
