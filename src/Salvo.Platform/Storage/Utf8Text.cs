using System.Text;
using System.Text.Unicode;

namespace Salvo.Platform.Storage;

/// <summary>Text as the game's files hold it: UTF-8, perhaps behind the byte order mark some editors prepend, which the JSON readers reject.</summary>
public static class Utf8Text
{
    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) => bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;

    /// <summary>The text, or null when the bytes are not UTF-8: damage, however a lenient decoder would read them.</summary>
    public static string? Strict(ReadOnlySpan<byte> bytes) => Utf8.IsValid(bytes) ? Lenient(bytes) : null;

    /// <summary>The text, any byte that is not UTF-8 read as a replacement character.</summary>
    public static string Lenient(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(WithoutByteOrderMark(bytes));
}
