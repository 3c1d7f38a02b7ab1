using System.Security.Cryptography;
using Salvo.SaveFuzz.Cases;
using Salvo.SaveFuzz.Mutations;

namespace Salvo.SaveFuzz.Tests;

/// <summary>A failing case must come back from its seed and number alone: the same damages, doing the same to the same bytes.</summary>
public sealed class CaseDrawTests : IDisposable
{
    private const ulong Seed = 77;
    private const int Drawn = 120;
    private const string Record = """{"count":3,"name":"Ada","on":true,"inner":{"a":1,"b":"two"},"list":[{"x":1,"y":"z"},{"x":2,"y":"w"}]}""";

    private readonly string root = Path.Combine(Path.GetTempPath(), "salvo-casedraw-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_same_seed_and_number_damage_a_folder_the_same_way_and_another_seed_does_not()
    {
        var pictures = Enumerable.Range(0, Drawn).Select(n => (First: Picture(n, Seed, "a"), Again: Picture(n, Seed, "b"), Other: Picture(n, Seed + 1, "c"))).ToList();

        Assert.All(pictures, p => Assert.Equal(p.First, p.Again));
        Assert.Contains(pictures, p => p.First != p.Other);
    }

    // What case n of the seed leaves in a fresh folder, described without the folder's own path.
    private string Picture(int index, ulong seed, string copy)
    {
        string data = Path.Combine(root, $"{copy}{index}", "data");
        string outside = Path.Combine(root, $"{copy}{index}", "outside");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
        foreach (var file in DataFiles.All) File.WriteAllText(Path.Combine(data, file.Name), Record);
        var fuzzCase = new FuzzCase(index, seed);
        var done = fuzzCase.Hits.Select(h => h.Damage.Apply(new DamageSite(data, outside, h.File, fuzzCase.Random))).ToList();
        // A pipe is never opened: reading one waits for a writer.
        var pipes = fuzzCase.Hits.Where(h => h.Damage.Kind == Damages.Pipe).Select(h => h.File.Name).ToHashSet();
        var entries = new DirectoryInfo(data).EnumerateFileSystemInfos().OrderBy(e => e.Name, StringComparer.Ordinal)
            .Select(e => pipes.Contains(e.Name) ? e.Name + " (pipe)" : Describe(e));
        return string.Join("\n", [fuzzCase.ToString(), .. done, .. entries]).Replace(root, "", StringComparison.Ordinal).Replace(copy + index, "", StringComparison.Ordinal);
    }

    private static string Describe(FileSystemInfo entry) =>
        entry.LinkTarget is { } target ? $"{entry.Name} -> {target}"
        : entry is DirectoryInfo ? entry.Name + "/"
        : $"{entry.Name} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry.FullName)))}";
}
