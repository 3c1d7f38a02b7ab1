using Salvo.Desktop;
using Salvo.Game.App;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.Headless) return HeadlessRun.Run(options, Console.Out);
return DesktopHost.Run(options);
