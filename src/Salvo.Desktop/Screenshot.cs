using Raylib_cs;
using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>Saves what is on the back buffer as a PNG; call after drawing and before the frame is presented.</summary>
public static class Screenshot
{
    public static unsafe bool TrySave(string path, Logger log)
    {
        byte[] png;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            // Encoding in memory lets the file be written with .NET's errors, whatever the path's extension.
            fixed (byte* type = ".png\0"u8)
            {
                byte* encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                if (encoded is null || size <= 0)
                {
                    log.Error($"Screenshot not saved: the frame could not be encoded as PNG ({path}).");
                    return false;
                }
                png = new ReadOnlySpan<byte>(encoded, size).ToArray();
                Raylib.MemFree(encoded);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, png);
            log.Debug($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot not saved to '{path}': {e.Message}");
            return false;
        }
    }
}
