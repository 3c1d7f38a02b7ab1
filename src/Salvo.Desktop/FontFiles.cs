using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>
/// The system font's regular and bold faces, found and read once for both text drawers: each
/// lookup may start fontconfig, which costs more at start-up than reading the file.
/// </summary>
public sealed record FontFiles(FontFile? Regular, FontFile? Bold)
{
    public static FontFiles Find(Logger log) => new(Read(FontLocator.Find(log, bold: false), log), Read(FontLocator.Find(log, bold: true), log));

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
