using System.Collections.Concurrent;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;
using Salvo.Platform.Logging;
using Salvo.Platform.Storage;
using Salvo.ShopLoop;
using Xunit.Abstractions;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// A child process plays the shop and the daily reward of the real game (skins bought for 1000
/// shells, a claim every day, free videos for 20 shells, the golden aim for 50) and is killed at a
/// random point, again and again, on the same folder. After every kill the files must read cleanly
/// and the ledger must hold from what they say: the starting balance, plus the shells of every
/// claim the settings file records, plus the videos watched, less 1000 for every skin the skin file
/// holds and 50 for every golden aim, is the balance in the preferences; and the power-up stock
/// and the sign-in day are those of the claims recorded. The videos and aims are not on disk, so
/// they are counted from what the child reported; only the action under way at the kill may be
/// missing, and then whole. A purchase half done, or a reward paid without its claim (which the
/// next start pays again), fails.
/// </summary>
public sealed class KillDuringPurchaseTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int KillsPerLane = 60;
    // A fresh folder after this many kills, or once every skin is owned: its first actions buy skins.
    private const int KillsPerFolder = 4;
    private const int LongestRunMs = 100;
    private const string Program = "Salvo.ShopLoop.dll";

    private static readonly Holdings NewPlayer = new(ShopLedger.StartingShells, ShopLedger.FreeSkins, 0, ShopLedger.StockOfClaims(0));

    [Fact]
    public void Kills_at_random_points_never_take_shells_without_the_purchase_nor_pay_a_reward_without_its_claim()
    {
        var lanes = new Lane[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane => lanes[lane] = new Lane(lane).Run());

        var failures = lanes.SelectMany(l => l.Failures).ToList();
        var during = lanes.SelectMany(l => l.KillsDuring).GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Sum(p => p.Value));
        output.WriteLine($"{lanes.Sum(l => l.Kills)} kills over {lanes.Sum(l => l.Folders)} folders; killed during: {string.Join(", ", during.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}"))}");
        output.WriteLine($"failures: {(failures.Count == 0 ? "none" : string.Join(", ", failures.GroupBy(f => f.Kind).Select(g => $"{g.Key} {g.Count()}")))}");
        foreach (var failure in failures) output.WriteLine($"  {failure.Where}: {failure.Kind}: {failure.Detail}");
        Assert.True(during.GetValueOrDefault("buy-skin") > 0 && during.GetValueOrDefault("claim") > 0, "No kill landed inside a purchase or a claim, so none tested one.");
        Assert.True(failures.Count == 0, $"{failures.Count} kills left the shells and what they bought apart; the first: {failures.FirstOrDefault()}");
    }

    private sealed record Failure(string Kind, string Where, string Detail)
    {
        public const string SkinNotGiven = "skin paid for and not given";
        public const string RewardWithoutClaim = "reward paid without its claim";
        public const string ClaimWithoutReward = "claim recorded without its reward";
        public const string Ledger = "shells do not add up";
        public const string Stock = "stock or sign-in day apart from the claims";
        public const string Unreadable = "files do not read cleanly";
        public const string Misread = "the next start read other holdings than the files";

        public override string ToString() => $"{Where}: {Kind}: {Detail}";
    }

    /// <summary>What the child reported: the holdings after its last finished action, the action it was in, and the videos and aims finished.</summary>
    private sealed class Report
    {
        public Report(Holdings ready, IEnumerable<string> lines)
        {
            Last = ready;
            foreach (string line in lines)
            {
                if (line.StartsWith("begin ", StringComparison.Ordinal))
                    InFlight = (line.Split(' ')[1], Holdings.Parse(line));
                else if (line.StartsWith("done ", StringComparison.Ordinal))
                {
                    string action = line.Split(' ')[1];
                    Last = Holdings.Parse(line);
                    InFlight = null;
                    if (action == "video") Videos++;
                    if (action == "golden-aim") Aims++;
                }
                else if (line == "all skins owned") AllSkinsOwned = true;
            }
        }

        public Holdings Last { get; }
        public (string Action, Holdings Expect)? InFlight { get; }
        public int Videos { get; }
        public int Aims { get; }
        public bool AllSkinsOwned { get; }
    }

    private sealed class Lane(int index)
    {
        private readonly Random random = new(20270105 + index);
        private int shellsOffset;

        public int Kills;
        public int Folders;
        public readonly ConcurrentDictionary<string, int> KillsDuring = new();
        public readonly List<Failure> Failures = [];

        public Lane Run()
        {
            Scratch? folder = null;
            Holdings? onDisk = null;
            int videos = 0, aims = 0, killsHere = 0;
            try
            {
                for (int kill = 0; kill < KillsPerLane; kill++)
                {
                    if (folder is null || killsHere == KillsPerFolder)
                    {
                        folder?.Dispose();
                        folder = NewFolder();
                        (onDisk, videos, aims, killsHere, shellsOffset) = (null, 0, 0, 0, 0);
                        Folders++;
                    }
                    string where = $"lane {index}, kill {kill}";
                    using var loop = new ChildLoop(Program, folder.Path);
                    var ready = Holdings.Parse(loop.WaitForLine("ready ", where));
                    if (ready != (onDisk ?? NewPlayer)) Failures.Add(new Failure(Failure.Misread, where, $"it read {ready}, the files held {onDisk ?? NewPlayer}"));
                    Thread.Sleep(random.Next(LongestRunMs));
                    var report = new Report(ready, loop.KillAndCollect(where).SkipWhile(l => !l.StartsWith("ready ", StringComparison.Ordinal)).Skip(1));
                    Kills++;
                    killsHere++;
                    KillsDuring.AddOrUpdate(report.InFlight?.Action ?? "between actions", 1, (_, n) => n + 1);

                    var disk = ReadDisk(folder.Path, out string? problem);
                    if (disk is null)
                    {
                        Failures.Add(new Failure(Failure.Unreadable, where, problem!));
                        folder.Dispose();
                        folder = null;
                        continue;
                    }
                    videos += report.Videos;
                    aims += report.Aims;
                    Judge(disk, report, videos, aims, where);
                    if (report.InFlight is { Action: "video" } && Ledger(disk, videos + 1, aims) == disk.Shells) videos++;
                    if (report.InFlight is { Action: "golden-aim" } && Ledger(disk, videos, aims + 1) == disk.Shells) aims++;
                    // Whatever went wrong, the files are what the next start plays on.
                    shellsOffset += disk.Shells - Ledger(disk, videos, aims);
                    onDisk = disk;
                    if (report.AllSkinsOwned) killsHere = KillsPerFolder;
                }
            }
            finally
            {
                folder?.Dispose();
            }
            return this;
        }

        private void Judge(Holdings disk, Report report, int videos, int aims, string where)
        {
            if (disk.Stock != ShopLedger.StockOfClaims(disk.Claims))
                Failures.Add(new Failure(Failure.Stock, where, $"the files hold {disk} (the stock of {disk.Claims} claims is {ShopLedger.StockOfClaims(disk.Claims)})"));
            int extraVideo = report.InFlight is { Action: "video" } ? 1 : 0;
            int extraAim = report.InFlight is { Action: "golden-aim" } ? 1 : 0;
            bool adds = Enumerable.Range(0, extraVideo + 1).Any(v => Enumerable.Range(0, extraAim + 1).Any(a => Ledger(disk, videos + v, aims + a) == disk.Shells));
            bool whole = disk == report.Last || disk == report.InFlight?.Expect;
            if (adds && whole) return;
            var last = report.Last;
            string detail = $"the files hold {disk}; the last finished action left {last}" + (report.InFlight is { } f ? $", the {f.Action} under way would leave {f.Expect}" : "");
            string kind = report.InFlight?.Action switch
            {
                "buy-skin" when disk.Skins == last.Skins && disk.Shells == last.Shells - UIShop.SkinPrice => Failure.SkinNotGiven,
                "claim" when disk.Claims == last.Claims && disk.Shells > last.Shells => Failure.RewardWithoutClaim,
                "claim" when disk.Claims == last.Claims + 1 && disk.Shells < report.InFlight.Value.Expect.Shells => Failure.ClaimWithoutReward,
                _ => Failure.Ledger,
            };
            Failures.Add(new Failure(kind, where, detail));
        }

        // The balance the files' skins and claims, and the videos and aims counted, leave.
        private int Ledger(Holdings disk, int videos, int aims) =>
            ShopLedger.StartingShells + shellsOffset + ShopLedger.ShellsOfClaims(disk.Claims) + DiamondView.VideoShells * videos
            - UIShop.SkinPrice * (disk.Skins - ShopLedger.FreeSkins) - UIManager.GoldenAimPrice * aims;

        private static Scratch NewFolder()
        {
            var folder = new Scratch();
            folder.Write("preferences.json", $$"""{ "ints": { "{{SetInfo.NumShell}}": {{ShopLedger.StartingShells}}, "{{SetInfo.GameTime}}": 2 }, "strings": {} }""");
            folder.Write("ad-network.json", """{ "FillRate": 1, "LoadDelaySeconds": 0.05, "AdSeconds": 0 }""");
            return folder;
        }
    }

    /// <summary>
    /// The holdings the files say, read strictly: a file that needs salvaging is a problem. As a start
    /// does, an action the kill cut short is first finished from the journal it left.
    /// </summary>
    private static Holdings? ReadDisk(string folder, out string? problem)
    {
        using (var replayed = new Logger(null, toConsole: false)) new SaveJournal(new DataFolders(folder, folder), replayed).Replay();
        using var log = new Logger(null, toConsole: false);
        var preferences = new KeyValueStore(Path.Combine(folder, "preferences.json"), log);
        var skins = JsonRecords.Parse<BallSkinData>(File.ReadAllText(Path.Combine(folder, GameManager.SkinFile)), out var skinProblem);
        var settings = JsonRecords.Parse<SettingData>(File.ReadAllText(Path.Combine(folder, GameManager.SettingsFile)), out var settingsProblem);
        problem = log.RecentLines.Count > 0 ? "preferences: " + string.Join(" | ", log.RecentLines)
            : skins is null ? "skins: " + skinProblem
            : settings is null ? "settings: " + settingsProblem
            : null;
        if (problem is not null) return null;
        int claims = ShopLedger.ClaimsOf(settings!.signday);
        if (claims > 0 && (settings.signCount != (claims - 1) % SignView.CycleDays || settings.count != (claims - 1) % SignView.CycleDays + 1))
        {
            problem = $"the sign-in day {settings.signCount} and count {settings.count} are not those of {claims} claims";
            return null;
        }
        int owned = Enumerable.Range(0, skins!.Count).Count(k => skins.Skin(k) is { complete: true });
        int[] stock = [settings.prop1Count, settings.prop2Count, settings.prop3Count, settings.prop4Count, settings.prop5Count];
        return new Holdings(preferences.GetInt(SetInfo.NumShell, SetInfo.DefaultShells), owned, claims, string.Join(',', stock));
    }
}
