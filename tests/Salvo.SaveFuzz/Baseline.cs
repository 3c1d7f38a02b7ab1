using System.Globalization;
using Salvo.Game.Ads.Sim;
using Salvo.Platform.Storage;
using Salvo.SaveFuzz.Mutations;
using Salvo.SaveFuzz.Runs;
using Salvo.SaveFuzz.State;

namespace Salvo.SaveFuzz;

/// <summary>
/// The played data folder every case starts from, made once per fuzz run by playing the real game
/// over three days: two levels won with stars, three daily rewards claimed, a skin bought, a few
/// rows of endless mode. A last visit then changes only settings (sound, ad consent, the skin in
/// use, a level opened), so that every save's previous generation holds everything the player earned.
/// </summary>
public sealed class Baseline
{
    public const int StartingShells = 4050;
    private static readonly DateTime FirstDay = new(2030, 1, 7, 10, 0, 0);

    /// <summary>When the cases' runs happen: the day of the last claim, later on.</summary>
    public static readonly string CaseTime = Time(FirstDay.AddDays(2).AddHours(4));

    // What a baseline without any of these did not earn what the cases are to keep.
    private static readonly string[] Earned = ["shells", "level 2 stars", "skin 1 owned", "power-up 2 stock", "endless best", "sign-in last claim", "device id"];

    private const string Claim = """
        wait 30
        tap SignInView/Card/BtnGet
        tap SignInView/Get/Card/BtnGetClose
        """;

    private const string BuySkin = """
        tap UIMain/BtnShop
        wait 5
        tap UIShopView/BallView/ScrollViewContent/ShopItem_1/BtnAd
        wait 5
        key Escape
        key Escape
        """;

    private const string SettingsOnly = """
        wait 30
        tap UIMain/BtnSetting
        wait 5
        tap UISetting/Card/SoundRow/BtnSound
        tap UISetting/Card/AdRow/BtnAd
        tap UISetting/Card/BtnBack
        wait 5
        tap UIMain/BtnShop
        wait 5
        tap UIShopView/BallView/ScrollViewContent/ShopItem_1/BtnSelect
        key Escape
        wait 5
        tap UIMain/LevelScrollRect/LevelScrollViewContent/LevelItem1/Pulse/BtnStart
        wait 30
        key Escape
        wait 10
        """;

    private Baseline(string folder, IReadOnlyList<Valuable> values)
    {
        Folder = folder;
        Values = values;
    }

    public string Folder { get; }

    /// <summary>What the player has in this folder, as a fresh start of the game reads it.</summary>
    public IReadOnlyList<Valuable> Values { get; }

    public static Baseline Build(string root)
    {
        string folder = Path.Combine(root, "baseline");
        string scripts = Path.Combine(root, "scripts");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(scripts);
        File.WriteAllText(Path.Combine(folder, DataFiles.Preferences), $$"""{ "ints": { "NumShell": {{StartingShells}} }, "strings": {} }""");
        File.WriteAllText(Path.Combine(folder, AdSettings.FileName), """{ "FillRate": 1, "LoadDelaySeconds": 0.5, "AdSeconds": 0 }""");
        File.Copy(Path.Combine(DataFolders.DefaultPackagedRoot(), "publisher-sdk.json"), Path.Combine(folder, "publisher-sdk.json"));

        Play(folder, FirstDay, "--level", "1", "--autoplay");
        Play(folder, FirstDay.AddMinutes(5), "--level", "2", "--autoplay");
        Play(folder, FirstDay.AddMinutes(10), "--script", Script(scripts, "day1", Claim + "\n" + BuySkin));
        Play(folder, FirstDay.AddMinutes(20), "--endless", "--shoot", "90,70,110,80,100");
        Play(folder, FirstDay.AddDays(1).AddHours(1), "--script", Script(scripts, "day2", Claim));
        Play(folder, FirstDay.AddDays(2).AddHours(2), "--script", Script(scripts, "day3", Claim));
        Play(folder, FirstDay.AddDays(2).AddHours(2.5), "--script", Script(scripts, "settings", SettingsOnly));
        File.Delete(Path.Combine(folder, Salvo.Platform.Core.Engine.LogFileName));

        foreach (var file in DataFiles.All)
            if (!File.Exists(Path.Combine(folder, file.Name))) throw new InvalidOperationException($"The baseline has no {file.Name}.");
        var values = Read(CopyOf(folder, Path.Combine(root, "baseline-read")));
        foreach (string name in Earned)
            if (!values.Any(v => v.Name == name)) throw new InvalidOperationException($"The baseline did not earn its {name}: {string.Join(", ", values)}");
        var baseline = new Baseline(folder, values);
        baseline.CheckPreviousGenerations(Path.Combine(root, "baseline-previous"));
        return baseline;
    }

    /// <summary>The arguments of a run over <paramref name="folder"/> at the cases' time.</summary>
    public static string[] CaseArguments(string folder, int frames) =>
        ["--headless", "--data-dir", folder, "--now", CaseTime, "--seed", "1", "--frames", frames.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Copies the baseline's files into <paramref name="folder"/>, which must not exist yet.</summary>
    public string CopyTo(string folder) => CopyOf(Folder, folder);

    /// <summary>A fresh start's reading of <paramref name="folder"/>, in this process.</summary>
    public static IReadOnlyList<Valuable> Read(string folder)
    {
        var outcome = GameRun.Run(CaseArguments(folder, 2));
        if (!outcome.Clean || outcome.State is null) throw new InvalidOperationException(outcome.Trouble("reading " + folder));
        return outcome.State;
    }

    // Each save's previous generation alone must give back everything: the cases count on it.
    private void CheckPreviousGenerations(string folder)
    {
        CopyTo(folder);
        foreach (string save in DataFiles.Saves)
            File.Copy(Path.Combine(folder, SaveGenerations.PreviousPath(save)), Path.Combine(folder, save), overwrite: true);
        var fromPrevious = Read(folder).ToHashSet();
        var missing = Values.Where(v => !fromPrevious.Contains(v)).ToList();
        if (missing.Count > 0) throw new InvalidOperationException("The previous generations of the baseline lack " + string.Join(", ", missing));
    }

    private static void Play(string folder, DateTime at, params string[] extra)
    {
        string[] args = ["--headless", "--data-dir", folder, "--seed", "7", "--now", Time(at), .. extra];
        var outcome = GameRun.Run(args);
        if (!outcome.Clean) throw new InvalidOperationException(outcome.Trouble("building the baseline with " + string.Join(' ', extra)) + "\n" + string.Join('\n', outcome.Output));
    }

    private static string Script(string folder, string name, string text)
    {
        string path = Path.Combine(folder, name + ".txt");
        File.WriteAllText(path, text + "\n");
        return path;
    }

    private static string CopyOf(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }

    private static string Time(DateTime at) => at.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
}
