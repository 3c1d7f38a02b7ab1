/*
 * Parses the command line, runs the chosen command and returns its result as the exit code, with 2
 * for unusable arguments.
 */
using Salvo.LevelForge.Cli;

var options = Options.Parse(args);
// Asking for help is a success and exits 0; failed parsing prints the same text but exits 2.
if (options is null || options.Command == "--help")
{
    Console.WriteLine(Options.Usage);
    return options is null ? 2 : 0;
}

return options.Command switch
{
    "generate" => Generator.Run(options.Seed, options.Directory ?? RepoRoot.DefaultDataFolder()),
    "check" => Checker.Run(options.Seed, options.Directory ?? RepoRoot.DefaultDataFolder()),
    "validate" => Validator.Run(options.Directory ?? RepoRoot.DefaultDataFolder(), options.From, options.To, options.Jobs, options.Seed, options.Report),
    "redraw" => Redrawer.Run(options.Directory ?? RepoRoot.DefaultDataFolder(), options.Report ?? Validator.DefaultReport, options.Tries, options.Jobs, options.Seed),
    "preview" when options.Level is { } level => Preview.Run(options.Seed, level),
    _ => Usage(),
};

// Also reached by "preview" without a level, because its guard fails.
static int Usage()
{
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
