using Salvo.Desktop;
using Salvo.Game.App;
using Salvo.Platform.Hosting;
using Salvo.Platform.Storage;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.HelpPointer);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

// One copy per data folder; a folder that cannot hold the lock is played without saving anyway.
string dataFolder = GameLaunch.WritableRootFor(options);
if (DataFolderLock.TryAcquire(dataFolder, out var folderLock) == DataFolderLockResult.HeldElsewhere)
{
    Console.Error.WriteLine(DataFolderLock.RefusalLine(dataFolder));
    return 2;
}

var stop = new StopRequest();
using (folderLock)
using (new QuitSignals(stop))
{
    return options.Headless ? HeadlessRun.Run(options, Console.Out, stop, folderLock) : DesktopHost.Run(options, stop, folderLock);
}
