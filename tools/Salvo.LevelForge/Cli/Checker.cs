/*
 * Rebuilds the data set in memory from the seed and compares it byte by byte with the files in the
 * data folder. Run first looks up each generated file on disk, then asks Generator.StaleLevelFiles
 * for level files the set does not produce, so missing, changed and surplus files all count as a
 * difference. It reports the first one and returns 1, or returns 0 when both passes find nothing.
 */
using Salvo.LevelForge.Output;

namespace Salvo.LevelForge.Cli;

/// <summary>Confirms the committed data is exactly what the generator makes, and points at the first difference if not.</summary>
public static class Checker
{
    public static int Run(ulong seed, string dataFolder)
    {
        IReadOnlyList<GeneratedFile> files = DataSet.Build(seed);
        foreach (GeneratedFile file in files)
        {
            string path = Path.Combine(dataFolder, file.RelativePath);
            if (!File.Exists(path))
            {
                Console.WriteLine($"missing: {file.RelativePath}");
                return 1;
            }

            byte[] actual = File.ReadAllBytes(path);
            string? difference = FirstDifference(file.Bytes, actual);
            if (difference is not null)
            {
                Console.WriteLine($"differs: {file.RelativePath}: {difference}");
                return 1;
            }
        }

        var expected = new HashSet<string>(files.Select(f => f.RelativePath), StringComparer.Ordinal);
        foreach (string stale in Generator.StaleLevelFiles(dataFolder, expected))
        {
            Console.WriteLine($"unexpected: {stale}");
            return 1;
        }

        Console.WriteLine($"identical: {files.Count} files, {files.Sum(f => (long)f.Bytes.Length)} bytes, seed {seed}, in {dataFolder}");
        return 0;
    }

    private static string? FirstDifference(byte[] expected, byte[] actual)
    {
        int length = Math.Min(expected.Length, actual.Length);
        int at = 0;
        while (at < length && expected[at] == actual[at])
        {
            at++;
        }

        // The loop also stops at the end of the shorter array, so the lengths must match too; a
        // truncated file differs at its end, which LineAt shows as the end-of-file text.
        if (at == length && expected.Length == actual.Length)
        {
            return null;
        }

        int line = 1 + expected.AsSpan(0, at).Count((byte)'\n');
        return $"line {line}: expected \"{LineAt(expected, at)}\", found \"{LineAt(actual, at)}\"";
    }

    private static string LineAt(byte[] bytes, int offset)
    {
        if (offset >= bytes.Length)
        {
            return "<end of file>";
        }

        // The search runs backwards from the byte before the offset, so a mismatch on a newline
        // still shows the line it ends. With no earlier newline, -1 + 1 gives 0.
        int start = offset == 0 ? 0 : Array.LastIndexOf(bytes, (byte)'\n', offset - 1) + 1;
        int end = Array.IndexOf(bytes, (byte)'\n', offset);
        return GeneratedFile.Utf8NoBom.GetString(bytes, start, (end < 0 ? bytes.Length : end) - start);
    }
}
