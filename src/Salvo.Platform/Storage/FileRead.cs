namespace Salvo.Platform.Storage;

/// <summary>A whole file's bytes, or why there are none (<paramref name="Problem"/> says it in a few words).</summary>
public readonly record struct FileRead(byte[]? Bytes, FileReadFault Fault, string? Problem)
{
    public bool Succeeded => Fault == FileReadFault.None;

    /// <summary>The bytes as UTF-8 text, without a byte order mark; "" when nothing was read.</summary>
    public string Text() => Utf8Text.Lenient(Bytes);

    /// <summary>The text's lines, split at "\r\n", "\n" or "\r", so line numbers count as an editor does.</summary>
    public string[] Lines() => Text().ReplaceLineEndings("\n").Split('\n');
}
