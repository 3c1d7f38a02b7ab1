using System.Text.RegularExpressions;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Device;

/// <summary>
/// The other apps the desktop claims to have installed: none, unless <see cref="FileName"/> in the
/// writable folder lists application identifiers, one a line ('#' starts a comment). Read once, on
/// first use; a line that is no identifier is one log line and skipped. Safe to use from any thread.
/// </summary>
public sealed partial class InstalledApps
{
    public const string FileName = "installed-apps.txt";
    public const int LargestFile = 64 * 1024;

    private readonly Lazy<HashSet<string>> identifiers;

    public InstalledApps(DataFolders folders, Logger logger) =>
        identifiers = new Lazy<HashSet<string>>(() => Read(folders.WritablePath(FileName), logger));

    public bool Contains(string applicationId) => identifiers.Value.Contains(applicationId);

    private static HashSet<string> Read(string path, Logger logger)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        FileRead read = RegularFile.Read(path, LargestFile);
        if (read.Fault == FileReadFault.Missing) return found;
        if (!read.Succeeded)
        {
            logger.Error($"{FileName} could not be read ({read.Problem}); no other app counts as installed");
            return found;
        }
        string[] lines = read.Lines();
        for (int k = 0; k < lines.Length; k++)
        {
            string entry = lines[k].Split('#', 2)[0].Trim();
            if (entry.Length == 0) continue;
            if (Identifier().IsMatch(entry)) found.Add(entry);
            else logger.Error($"{FileName} line {k + 1}: '{entry}' is not an application identifier; skipped");
        }
        return found;
    }

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_]*(\.[A-Za-z_][A-Za-z0-9_]*)+$")]
    private static partial Regex Identifier();
}
