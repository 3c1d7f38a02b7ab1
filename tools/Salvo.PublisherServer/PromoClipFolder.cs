using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Salvo.PublisherServer;

/// <summary>
/// The folder one run of the server encodes its clips into, under a root shared by every run on the
/// machine, named by the run's process id and a fresh id so that a later run can tell its own kind
/// of folder from anything else there, and a dead run's folder from a live one's. Removed when the
/// server stops; what a killed run left is swept when the next one starts.
/// </summary>
public sealed class PromoClipFolder
{
    public const string RootName = "salvo-promo-videos";
    // A process that started this long after a folder last changed cannot be the run that made it: its id was reused.
    private static readonly TimeSpan ClockSlack = TimeSpan.FromMinutes(1);

    private readonly object gate = new();
    private bool removed;

    public PromoClipFolder(string root) => Path = System.IO.Path.Combine(root, $"{Environment.ProcessId}-{Guid.NewGuid():N}");

    /// <summary>The root in the system's temporary folder.</summary>
    public static string DefaultRoot => System.IO.Path.Combine(System.IO.Path.GetTempPath(), RootName);

    public string Path { get; }

    /// <summary>Makes the folder; false once it has been removed, so a stopped server makes nothing more.</summary>
    public bool TryCreate()
    {
        lock (gate)
        {
            if (removed) return false;
            Directory.CreateDirectory(Path);
            return true;
        }
    }

    /// <summary>Removes the folder and all in it, for good; again after a first try that something still writing foiled.</summary>
    public void Remove()
    {
        lock (gate)
        {
            removed = true;
            TryDelete(new DirectoryInfo(Path));
        }
    }

    /// <summary>
    /// Removes the folders under <paramref name="root"/> that runs of this server made and that no
    /// running process can own; returns how many. Links are never followed: neither a root nor an
    /// entry that is a link is looked into, and a link inside a folder goes without what it points at.
    /// </summary>
    public static int SweepLeftovers(string root)
    {
        var folder = new DirectoryInfo(root);
        if (!folder.Exists || folder.LinkTarget is not null) return 0;
        int swept = 0;
        foreach (var entry in folder.EnumerateDirectories())
        {
            if (entry.LinkTarget is null && OwnerId(entry.Name) is { } owner && !MayBeRunning(owner, entry.LastWriteTimeUtc) && TryDelete(entry)) swept++;
        }
        return swept;
    }

    // "<process id>-<32 hexadecimal digits>", as a run names its folder; null for any other name.
    private static int? OwnerId(string name)
    {
        int dash = name.IndexOf('-');
        return dash > 0 && name.Length - dash - 1 == 32 && Guid.TryParseExact(name[(dash + 1)..], "N", out _)
            && int.TryParse(name.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    private static bool MayBeRunning(int processId, DateTime lastChangedUtc)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return process.StartTime.ToUniversalTime() < lastChangedUtc + ClockSlack;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            // A process that cannot be looked at might be the owner; its folder waits for a later sweep.
            return true;
        }
    }

    private static bool TryDelete(DirectoryInfo folder)
    {
        try
        {
            // A link put in the folder's place goes alone; what it points at is not this server's.
            if (folder.LinkTarget is not null) File.Delete(folder.FullName);
            else folder.Delete(recursive: true);
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still in use, or not this user's: left for a later sweep.
            return false;
        }
    }
}
