using System.Text;

namespace Salvo.Desktop;

/// <summary>A reused, zero-terminated UTF-8 buffer, so passing label text to raylib allocates nothing per frame.</summary>
public sealed class TextBytes
{
    private byte[] buffer = new byte[256];

    /// <summary>Encodes <paramref name="text"/>; the returned array stays valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return buffer;
    }
}
