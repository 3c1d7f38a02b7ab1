using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>
/// The system font's regular and bold faces, found and read once for both text drawers: each
/// lookup may start fontconfig, which costs more at start-up than reading the file.
/// </summary>
public sealed record FontFiles(FontFile? Regular, FontFile? Bold)
{
    public static FontFiles Find(Logger log)
    {
        FontFile? regular = null, bold = null;
        // The two lookups are independent processes, so they run side by side.
        Parallel.Invoke(
            () => regular = Read(FontLocator.Find(log, bold: false), log),
            () => bold = Read(FontLocator.Find(log, bold: true), log));
        return new FontFiles(regular, bold);
    }

    private static FontFile? Read(string? path, Logger log)
    {
        if (path is null) return null;
        try
        {
            return new FontFile(path, File.ReadAllBytes(path), Path.GetExtension(path).ToLowerInvariant());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read font '{path}' ({e.Message}); text uses another font.");
            return null;
        }
    }
}
