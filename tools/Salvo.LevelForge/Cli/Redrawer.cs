using System.Globalization;
using Salvo.LevelForge.Design;
using Salvo.LevelForge.Output;

namespace Salvo.LevelForge.Cli;

/// <summary>
/// Takes the levels a validate report shows lost, cut off or won before every row entered, tries
/// their next draws on a scratch copy of the data until the automatic player wins each with every
/// row entered, and prints the table of draws that belongs in Design/Redraws.cs.
/// </summary>
public static class Redrawer
{
    public const int DefaultTries = 8;

    /// <returns>0 when every level found a winning draw, 1 when one did not, 2 when the report can't be read.</returns>
    public static int Run(string dataFolder, string reportFile, int? tries, int? jobs, ulong seed)
    {
        List<int>? pending = LevelsToRedraw(reportFile);
        if (pending is null)
        {
            Console.Error.WriteLine($"can't read the validate report {reportFile}");
            return 2;
        }

        var draws = new Dictionary<int, int>(Redraws.All);
        string scratch = Directory.CreateTempSubdirectory("salvo-redraw-").FullName;
        try
        {
            CopyFolder(dataFolder, scratch);
            for (int attempt = 1; attempt <= (tries ?? DefaultTries) && pending.Count > 0; attempt++)
            {
                var trial = new Dictionary<int, int>(draws);
                foreach (int level in pending)
                {
                    trial[level] = draws.GetValueOrDefault(level) + attempt;
                }

                foreach (GeneratedFile file in DataSet.Build(DataSet.DesignAll(seed, level => trial.GetValueOrDefault(level))))
                {
                    file.WriteUnder(scratch);
                }
                List<LevelResult> results = pending.AsParallel().AsOrdered()
                    .WithDegreeOfParallelism(Math.Max(1, jobs ?? Validator.DefaultJobs))
                    .Select(level => LevelPlayer.Play(scratch, level, seed))
                    .ToList();
                foreach (LevelResult result in results)
                {
                    bool settled = IsProven(result);
                    Console.WriteLine($"level {result.Level} draw {trial[result.Level]}: {result.State} after {result.Turns} turns" +
                        (result.IsWon && !settled ? $" with {result.RowsToEnter} rows to enter" : "") + (result.Reason.Length > 0 ? $" ({result.Reason})" : ""));
                    if (settled)
                    {
                        draws[result.Level] = trial[result.Level];
                    }
                }

                pending = results.Where(r => !IsProven(r)).Select(r => r.Level).ToList();
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        Console.WriteLine("the draws for Design/Redraws.cs:");
        foreach (var (level, draw) in draws.OrderBy(d => d.Key))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"        [{level}] = {draw},"));
        }

        if (pending.Count > 0)
        {
            Console.Error.WriteLine($"no winning draw found for level {string.Join(", ", pending)}");
            return 1;
        }

        return 0;
    }

    /// <summary>A level stands when the automatic player wins it with every row entered.</summary>
    public static bool IsProven(LevelResult result) => result.IsWon && result.RowsToEnter == 0;

    /// <summary>The levels of a report that did not stand, in level order; null when the file is missing or not a report.</summary>
    public static List<int>? LevelsToRedraw(string reportFile)
    {
        if (!File.Exists(reportFile))
        {
            return null;
        }

        string[] lines = File.ReadAllLines(reportFile);
        if (lines.Length == 0 || lines[0] != ValidationReport.Header)
        {
            return null;
        }

        var levels = new List<int>();
        foreach (string line in lines.Skip(1).Where(l => l.Length > 0))
        {
            if (ValidationReport.Parse(line) is not { } result)
            {
                return null;
            }

            if (!IsProven(result))
            {
                levels.Add(result.Level);
            }
        }

        return levels.Order().ToList();
    }

    /// <summary>The packaged files the generator does not make (servers, videos …) come along unchanged.</summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
