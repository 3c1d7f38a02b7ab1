using System.Text;

namespace Salvo.LevelForge.Output;

/// <summary>One output file, its path relative to the data folder with '/' separators.</summary>
public sealed record GeneratedFile(string RelativePath, byte[] Bytes)
{
    public static readonly Encoding Utf8NoBom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    public static GeneratedFile FromText(string relativePath, string text) => new(relativePath, Utf8NoBom.GetBytes(text));

    /// <summary>Writes the file at its place under <paramref name="dataFolder"/>, making the folders it needs.</summary>
    public void WriteUnder(string dataFolder)
    {
        string path = Path.Combine(dataFolder, RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Bytes);
    }
}
