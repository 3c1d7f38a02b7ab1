using Salvo.SaveFuzz;
using Salvo.SaveFuzz.Cases;
using Salvo.SaveFuzz.Runs;
using Salvo.SaveFuzz.State;

// As the child of a heavy case: starts the game over a folder, as the game's program would, and
// hands back what it read of the player's on one line.
if (args is [CaseRunner.ReadOption, .. var gameArgs])
{
    var outcome = GameRun.Run(gameArgs);
    foreach (string line in outcome.Output) Console.WriteLine(line);
    if (outcome.State is { } state) Console.WriteLine(StateLine.Of(state));
    return outcome.ExitCode ?? 1;
}

if (args is ["--help"])
{
    Console.WriteLine(FuzzOptions.Usage);
    return 0;
}

if (!FuzzOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(FuzzOptions.Usage);
    return 2;
}

var run = new FuzzRun(options);
var figures = run.Run(Console.Out);
Console.Write(figures.Text(options.Listed));
if (options.OnlyCase is not null) Console.WriteLine("its folder: " + figures.Results[0].Folder);
if (figures.Failed.Count > 0 || options.Keep)
{
    Console.WriteLine($"kept in {run.Root} (every failure in full: {Path.Combine(run.Root, FuzzRun.FailuresFile)})");
    return figures.Failed.Count > 0 ? 1 : 0;
}
run.Clean();
return 0;
