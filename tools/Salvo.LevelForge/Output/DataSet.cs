using Salvo.LevelForge.Design;

namespace Salvo.LevelForge.Output;

/// <summary>Every file the game's data folder holds, in a fixed order, built in memory.</summary>
public static class DataSet
{
    public const string MapFolder = "Map";

    /// <summary>Levels draw from their own random streams, so designing them in parallel changes nothing.</summary>
    public static IReadOnlyList<LevelDesign> DesignAll(ulong seed, Func<int, int> drawOf) =>
        Enumerable.Range(1, LevelCurves.LevelCount)
            .AsParallel()
            .AsOrdered()
            .Select(level => LevelDesigner.Design(level, seed, drawOf(level)))
            .ToList();

    /// <summary>The data set with each level's committed draw (<see cref="Redraws"/>).</summary>
    public static IReadOnlyList<GeneratedFile> Build(ulong seed) => Build(DesignAll(seed, Redraws.DrawOf));

    public static IReadOnlyList<GeneratedFile> Build(IReadOnlyList<LevelDesign> levels)
    {
        var files = new List<GeneratedFile>(levels.Count + 4)
        {
            GeneratedFile.FromText($"{MapFolder}/{LevelListWriter.FileName}", LevelListWriter.Write(levels)),
        };
        files.AddRange(levels.Select(design =>
            GeneratedFile.FromText($"{MapFolder}/{LevelWriter.FileName(design.Plan.Level)}", LevelWriter.Write(design))));
        files.Add(GeneratedFile.FromText(StarterFiles.LevelSaveFileName, StarterFiles.LevelSave(levels.Count)));
        files.Add(GeneratedFile.FromText(StarterFiles.BallSkinFileName, StarterFiles.BallSkins()));
        files.Add(GeneratedFile.FromText(StarterFiles.SettingsFileName, StarterFiles.Settings()));
        return files;
    }
}
