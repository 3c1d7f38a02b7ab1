/*
 * Picks one font file path by trying an override first and then a platform-specific list of
 * candidates, returning null when nothing fits. The candidates come from an iterator that the
 * search pulls one at a time, so on Linux the fontconfig process starts only if no override was
 * accepted. No state is kept between calls, which lets the regular and bold lookups run in
 * parallel.
 */
using System.Diagnostics;
using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>Finds a sans-serif TrueType font installed on this computer, bold or regular; <c>SALVO_FONT</c> names one directly (for both).</summary>
public static class FontLocator
{
    public const string OverrideVariable = "SALVO_FONT";

    public static string? Find(Logger log, bool bold = true) =>
        Find(Environment.GetEnvironmentVariable(OverrideVariable), SystemCandidates(bold), File.Exists, log);

    /// <summary>The override if it exists, else the first existing candidate (read lazily, so slow probes run only when needed).</summary>
    public static string? Find(string? overridePath, IEnumerable<string> candidates, Func<string, bool> exists, Logger log)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            // The override skips the extension test below, so whatever existing file it names is
            // returned.
            if (exists(overridePath)) return overridePath;
            log.Warning($"{OverrideVariable} names '{overridePath}', which does not exist; looking for a system font instead.");
        }
        // The extension is tested here because fontconfig may answer with a collection; that
        // answer is passed over and the fixed paths after it still get their turn.
        foreach (var candidate in candidates)
            if (IsLoadable(candidate) && exists(candidate)) return candidate;
        return null;
    }

    /// <summary>Font collections (.ttc) need an index the loader does not take, so only single fonts count.</summary>
    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static IEnumerable<string> SystemCandidates(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            // The bold list ends with the regular faces, so a bold request gets a regular font
            // before it gets none.
            var names = bold ? new[] { "segoeuib.ttf", "arialbd.ttf", "segoeui.ttf", "arial.ttf" } : new[] { "segoeui.ttf", "arial.ttf" };
            foreach (var name in names)
                yield return Path.Combine(fonts, name);
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            if (bold)
            {
                yield return "/System/Library/Fonts/Supplemental/Arial Bold.ttf";
                yield return "/Library/Fonts/Arial Bold.ttf";
                yield return "/System/Library/Fonts/Supplemental/Verdana Bold.ttf";
            }
            // Serves regular requests directly and bold ones as a last resort; if it is missing
            // too, the search runs on into fontconfig and the paths below.
            yield return "/System/Library/Fonts/Supplemental/Arial.ttf";
        }
        // DejaVu's regular file has no suffix (DejaVuSans.ttf beside DejaVuSans-Bold.ttf), while
        // Liberation and Noto spell out "Regular".
        string weight = bold ? "-Bold" : "";
        if (AskFontconfig(bold ? "sans:bold:fontformat=TrueType" : "sans:fontformat=TrueType") is { } matched) yield return matched;
        yield return $"/usr/share/fonts/truetype/dejavu/DejaVuSans{weight}.ttf";
        yield return $"/usr/share/fonts/TTF/DejaVuSans{weight}.ttf";
        yield return $"/usr/share/fonts/truetype/liberation/LiberationSans-{(bold ? "Bold" : "Regular")}.ttf";
        yield return $"/usr/share/fonts/truetype/noto/NotoSans-{(bold ? "Bold" : "Regular")}.ttf";
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            // Output is drained before the wait, since a child blocked on a full pipe would not
            // exit.
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000)) return null;
            // A failed exit or blank output counts as no match.
            return process.ExitCode == 0 && output.Trim() is { Length: > 0 } path ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // fontconfig is not installed; the fixed paths still get a chance.
            return null;
        }
    }
}
