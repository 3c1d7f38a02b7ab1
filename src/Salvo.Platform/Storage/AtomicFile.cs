using System.Text;

namespace Salvo.Platform.Storage;

/// <summary>
/// Replaces a file so that readers only ever see the old or the new content in full:
/// the data goes to a temporary file beside the target, is flushed to disk, and is then
/// renamed over the target. A crash or a failed write never leaves a torn file behind.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static bool TryWriteAllText(string path, string text, out string? error) =>
        TryWriteAllBytes(path, Utf8NoBom.GetBytes(text), out error);

    public static bool TryWriteAllBytes(string path, byte[] data, out string? error)
    {
        string? temporary = null;
        try
        {
            string fullPath = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Same folder as the target, so the rename stays on one volume and is atomic.
            temporary = TempFileSweep.TemporaryNameFor(fullPath);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, fullPath, overwrite: true);
            if (!string.IsNullOrEmpty(folder)) FolderSync.Flush(folder);
            error = null;
            return true;
        }
        catch (Exception ex) when (IsFileSystemFailure(ex))
        {
            if (temporary is not null)
            {
                TryDelete(temporary);
            }

            error = ex.Message;
            return false;
        }
    }

    internal static bool IsFileSystemFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (IsFileSystemFailure(ex))
        {
            // Nothing more can be done; a stray temporary file is harmless.
        }
    }
}
