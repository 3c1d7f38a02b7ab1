using System.Security.Cryptography;
using System.Text;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Device;

/// <summary>Checksums and text encoding used for save integrity and server payloads.</summary>
public static class Hashing
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Md5Hex(byte[] data) => Convert.ToHexStringLower(MD5.HashData(data));

    public static string Md5Hex(string text) => Md5Hex(Encoding.UTF8.GetBytes(text));

    /// <summary>The MD5 of a regular file in its own folder (<see cref="RegularFile.OpenRead"/>); false for anything else.</summary>
    public static bool TryMd5HexOfFile(string path, out string hex)
    {
        hex = "";
        try
        {
            using FileStream? stream = RegularFile.OpenRead(path, out _, out _);
            if (stream is null) return false;
            hex = Convert.ToHexStringLower(MD5.HashData(stream));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    public static string ToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>Returns "" when the input is not Base64 or does not decode to UTF-8 text.</summary>
    public static string FromBase64(string b64)
    {
        byte[] buffer = new byte[b64.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(b64, buffer, out int length))
        {
            return "";
        }

        try
        {
            return StrictUtf8.GetString(buffer, 0, length);
        }
        catch (DecoderFallbackException)
        {
            return "";
        }
    }
}
