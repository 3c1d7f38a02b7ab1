using Salvo.Game.App;
using Salvo.Game.Scenes;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;
using Salvo.Platform.Storage;
using Salvo.ShopLoop;

// Plays the shop and the daily reward in FOLDER with the real game, one action after another,
// until it is killed: a claim every round (a day later each time), a skin bought while the shells
// last, otherwise the free video for shells, and every third round the golden aim for 50 shells
// when there are enough. It prints "ready <holdings>" once the game has read the folder, then for
// each action "begin <action> expect <holdings>" before it and "done <action> <holdings>" once it
// is over, and "all skins owned" when there is nothing left to buy. Holdings are what should be
// on disk.
// Exit codes: 1 usage, 2 the folder is held by another copy, 3 an action did not do what it should.
if (args.Length != 1) return 1;
string folder = args[0];
if (DataFolderLock.TryAcquire(folder, out var held) != DataFolderLockResult.Acquired) return 2;
using (held)
{
    if (!CommandLine.TryParse(["--headless", "--data-dir", folder, "--seed", "1", "--ad-fill", "1", "--ad-seconds", "0"], out var options, out var error))
    {
        Console.Error.WriteLine(error);
        return 1;
    }
    // The clock goes on from the last claim the folder holds, as a real one would have.
    var clock = new ManualClock(ShopLedger.LastClaimIn(folder) ?? ShopLedger.FirstClaim);
    using var host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, options.Width, options.Height) with { Clock = clock });
    GameLaunch.Boot(host.Engine, options, TextWriter.Null);
    host.Step();
    var player = new ShopPlayer(host, clock);
    Console.WriteLine("ready " + player.Holdings());

    bool Act(string action, Func<Holdings, Holdings> expected, Action act)
    {
        var expect = expected(player.Holdings());
        Console.WriteLine($"begin {action} expect {expect}");
        act();
        var now = player.Holdings();
        if (now != expect)
        {
            Console.Error.WriteLine($"{action} left {now}, not {expect}");
            return false;
        }
        Console.WriteLine($"done {action} {now}");
        return true;
    }

    for (int round = 0; ; round++)
    {
        if (!Act("claim", ShopLedger.AfterClaim, player.Claim)) return 3;
        var holdings = player.Holdings();
        if (holdings.Skins == player.SkinsInShop) Console.WriteLine("all skins owned");
        else if (holdings.Shells >= Salvo.Game.Screens.UIShop.SkinPrice)
        {
            if (!Act("buy-skin", ShopLedger.AfterSkin, player.BuySkin)) return 3;
        }
        else if (!Act("video", ShopLedger.AfterVideo, player.WatchVideo)) return 3;
        if (round % 3 == 2 && player.Holdings().Shells >= Salvo.Game.Screens.UIManager.GoldenAimPrice
            && !Act("golden-aim", ShopLedger.AfterGoldenAim, player.GoldenAim)) return 3;
    }
}
