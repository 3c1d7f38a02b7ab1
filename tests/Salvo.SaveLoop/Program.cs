using Salvo.Game.Play;
using Salvo.Platform.Json;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;

// Wins one level after another in FOLDER, as fast as it can, through the game's own folder lock,
// leftover sweep, progress record and preferences store: level k earns 1 + k % 3 stars and
// unlocks level k + 1, and the shell balance is ten per win. After both files are written it
// prints "saved <wins>"; at start it prints "ready <wins>" for what it read back.
// Exit codes: 1 usage, 2 the folder is held by another copy, 4 a write failed.
if (args.Length != 1) return 1;
string folder = args[0];
if (DataFolderLock.TryAcquire(folder, out var held) != DataFolderLockResult.Acquired) return 2;
using (held)
{
    using var logger = new Logger(null, toConsole: true);
    TempFileSweep.Run(folder, logger);

    string progressPath = Path.Combine(folder, GameManager.ProgressFile);
    // As the game does, a first start copies the packaged record into the folder.
    if (!File.Exists(progressPath) && !AtomicFile.TryWriteAllText(progressPath, SaveLoopLadder.PackagedText, out var copyError))
    {
        Console.Error.WriteLine(copyError);
        return 4;
    }

    var saves = new SaveJournal(new DataFolders(folder, folder), logger);
    saves.Replay();
    var progress = SaveRecords.Progress.Load(progressPath, SaveLoopLadder.PackagedText);
    var preferences = new KeyValueStore(Path.Combine(folder, "preferences.json"), logger, saves);
    int wins = SaveLoopLadder.Wins(progress);
    Console.WriteLine("ready " + wins + " " + preferences.GetInt(SaveLoopLadder.ShellsKey));

    while (wins + 1 < SaveLoopLadder.Levels)
    {
        progress.levelSaveDatas[wins].starCount = SaveLoopLadder.StarsOf(wins);
        progress.levelSaveDatas[wins + 1].locked = false;
        progress.curStarSum += SaveLoopLadder.StarsOf(wins);
        wins++;
        if (!SaveRecords.Progress.TryWrite(progressPath, progress, saves, out var error))
        {
            Console.Error.WriteLine(error);
            return 4;
        }

        preferences.SetInt(SaveLoopLadder.ShellsKey, wins * 10);
        Console.WriteLine("saved " + wins);
    }

    return 0;
}
