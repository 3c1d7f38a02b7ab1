/*
 * Designs the levels from the seed and their recorded draws, writes the resulting files, then
 * deletes the level files in the map folder that the new set lacks. StaleLevelFiles only lists
 * those leftovers; Checker reports from the same list, so both commands agree on what counts as
 * one.
 */
using System.Diagnostics;
using Salvo.LevelForge.Design;
using Salvo.LevelForge.Output;

namespace Salvo.LevelForge.Cli;

/// <summary>Writes the data set, removing level files left over from a longer earlier set.</summary>
public static class Generator
{
    public static int Run(ulong seed, string dataFolder)
    {
        var clock = Stopwatch.StartNew();
        // The designs are kept apart from the files because the star summary at the end needs each
        // canvas.
        IReadOnlyList<LevelDesign> levels = DataSet.DesignAll(seed, Redraws.DrawOf);
        IReadOnlyList<GeneratedFile> files = DataSet.Build(levels);
        var expected = new HashSet<string>(files.Select(f => f.RelativePath), StringComparer.Ordinal);
        long bytes = 0;
        foreach (GeneratedFile file in files)
        {
            file.WriteUnder(dataFolder);
            bytes += file.Bytes.Length;
        }

        foreach (string stale in StaleLevelFiles(dataFolder, expected))
        {
            File.Delete(Path.Combine(dataFolder, stale));
        }

        Console.WriteLine($"wrote {files.Count} files, {bytes} bytes, seed {seed}, to {dataFolder} in {clock.Elapsed.TotalSeconds:0.00} s");
        int sure = levels.Count(design => StarBounds.EveryWinEarnsThreeStars(design.Canvas));
        Console.WriteLine($"every win earns three stars on {sure} of {levels.Count} levels (the least score a win can have reaches the three-star score)");
        return 0;
    }

    /// <summary>Level files in the map folder that the current set does not produce.</summary>
    public static IEnumerable<string> StaleLevelFiles(string dataFolder, IReadOnlySet<string> expected)
    {
        string mapFolder = Path.Combine(dataFolder, DataSet.MapFolder);
        if (!Directory.Exists(mapFolder))
        {
            return [];
        }

        // These paths are matched ordinally against GeneratedFile.RelativePath, so they are
        // rebuilt with a forward slash whatever the platform. ToList finishes the directory scan
        // before Run starts deleting from that folder.
        return Directory.EnumerateFiles(mapFolder, "mapdata*.txt")
            .Select(path => $"{DataSet.MapFolder}/{Path.GetFileName(path)}")
            .Where(relative => !expected.Contains(relative))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
