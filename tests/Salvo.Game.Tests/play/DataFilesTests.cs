/*
 * Checks how the game copies, reads, repairs and writes its files. The package folder supplies the
 * first copies, and the save folder is used from then on. Most repair tests boot once to create
 * the saved copies, overwrite one with damaged text and boot again. They then look at the loaded
 * data, the log, the numbered ".corrupt" file that keeps the damaged text, and the mended file. A
 * ".prev" file beside a record holds its last good generation and fills what the damaged text no
 * longer gives.
 */
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;

namespace Salvo.Game.Tests.Play;

public sealed class DataFilesTests : IDisposable
{
    private readonly Scratch scratch = new();

    public DataFilesTests() => PackagedData.WriteTo(scratch);

    public void Dispose() => scratch.Dispose();

    private string Save => scratch.File("save");
    private string Pkg => scratch.File("pkg");

    /// <summary>
    /// Repeated calls share both folders and so act as later launches of one install. The earlier
    /// world is disposed first, so its files are closed and written.
    /// </summary>
    private GameWorld Boot(bool dev = false) => GameWorld.Start(Save, Pkg, dev);

    /// <summary>
    /// In these raw strings the doubled braces insert a value and single ones are plain JSON.
    /// </summary>
    private static string Record(int level, bool locked) =>
        $$"""{"level":{{level}},"locked":{{(locked ? "true" : "false")}},"starCount":1,"openCount":0,"score":5,"lossCount":0}""";

    /// <summary>
    /// Goes into the package, so it has to be called before the first Boot: once a saved copy
    /// exists the packaged one is no longer read.
    /// </summary>
    private void PackageProgress(params string[] records) =>
        scratch.Write("pkg/LevelSaveJson.txt", $$"""{"starTotalSum":1,"curStarSum":4,"levelSaveDatas":[{{string.Join(',', records)}}]}""");

    [Fact]
    public void First_use_copies_every_packaged_file_and_later_reads_use_only_the_copy()
    {
        using (var world = Boot())
        {
            foreach (var file in new[] { "gamedata_savelv.txt", "mapdata1.txt", "LevelSaveJson.txt", "BallSkinJson.txt", "LocalizedJson.txt" })
                Assert.True(File.Exists(Path.Combine(Save, file)), file);
            Assert.Equal(new[] { 12, 15, 20, 100 }, world.Session.GameLevelData!.gameDatas.Take(4).Select(g => g.bombCount));
            Assert.Null(world.Engine.FindObject(SaveWarningNotice.Name));
        }

        // The package now says 99 balls. The second launch must still see 12, which proves that it
        // reads the saved copy.
        scratch.Write("pkg/Map/gamedata_savelv.txt", PackagedData.LevelList(99, 99, 99));
        using var again = Boot();
        Assert.Equal(12, again.Session.GameLevelData!.gameDatas[0].bombCount);
    }

    [Fact]
    public void An_unwritable_data_folder_plays_level_1_from_the_packaged_files_says_so_and_writes_nothing()
    {
        // A folder under a regular file cannot be made, whoever runs the test.
        File.WriteAllText(scratch.File("blocker"), "");
        using var world = GameWorld.Start(scratch.File("blocker/save"), Pkg);
        // Waits for the point at which a shot is accepted, because input stays off for a while
        // after the level opens.
        Assert.True(world.Host.StepUntil(() => TurnReadiness.CanShoot(world.Session, world.Screens, world.Input), 600));

        Assert.Equal((ScreenState.Playing, 0), (world.Screens.Screen, world.Session.levelIndex));
        Assert.Equal("1/5 . 2/3 . . 13/0 . . 4/3 . 1/5", world.Cells(0));
        Assert.True(world.Engine.FindObject(SaveWarningNotice.Name) is { ActiveInHierarchy: true });

        world.Input.ShootAt(80f);
        Assert.True(world.Host.StepUntil(() => world.Session.finishFire && world.Session.IsStart && !world.Session.isUpdateFire, 1800));
        // Shows that the turn ran to its end: the 1/2 block has come down from row 1, while the
        // fixed 6/4 blocks of that row have not come with it.
        Assert.Equal(". . . . . 1/2 . . . . .", world.Cells(2));
        // Three different ways to cause a write follow: the progress file, the preferences and
        // quitting. None of them may create a file or add another complaint.
        world.Session.SaveLevelSaveJson();
        world.Engine.Preferences.SetInt(SetInfo.NumShell, 5);
        world.Engine.Quit();

        // The value is kept in memory for the session although it cannot be stored.
        Assert.Equal(5, world.Engine.Preferences.GetInt(SetInfo.NumShell));
        Assert.True(File.Exists(scratch.File("blocker")));
        // Only the two entries made by the test itself are there, so nothing was written to some
        // other place nearby.
        Assert.Equal(["blocker", "pkg"], Directory.EnumerateFileSystemEntries(scratch.Path).Select(Path.GetFileName).Order());
        var complaints = world.Engine.Logger.RecentLines.Where(l => l.Contains("could not", StringComparison.Ordinal)).ToArray();
        Assert.Contains("without saving", Assert.Single(complaints));
    }

    [Fact]
    public void Progress_with_missing_records_fills_locked_levels_and_unlocks_up_to_the_last_open_record()
    {
        PackageProgress(Record(1, false), Record(2, true), Record(3, false), Record(4, true));
        using var world = Boot();
        var records = world.Session.LevelSaveData!.levelSaveDatas;

        Assert.Equal(3000, records.Length);
        // Counted from 0, so 2 is level 3, the last open record. The locked level 2 before it does
        // not stop the search and stays locked itself.
        Assert.Equal(2, world.Session.unlockLevel);
        Assert.Equal(4, world.Session.LevelSaveData.curStarSum);
        Assert.True(records[1].locked);
        // The file had four records. The rest are filled up to 3000, locked and with zero counts.
        Assert.Equal((3000, true, 0, 0, 0, 0), (records[2999].level, records[2999].locked, records[2999].starCount, records[2999].openCount, records[2999].score, records[2999].lossCount));
    }

    [Fact]
    public void With_every_record_locked_nothing_is_unlocked()
    {
        PackageProgress(Record(1, true), Record(2, true));
        using var world = Boot();
        Assert.Equal(0, world.Session.unlockLevel);
    }

    [Fact]
    public void A_development_build_opens_every_level_but_keeps_the_unlock_mark_from_the_file()
    {
        PackageProgress(Record(1, false), Record(2, false), Record(3, true));
        using var world = Boot(dev: true);
        Assert.All(world.Session.LevelSaveData!.levelSaveDatas, r => Assert.False(r.locked));
        // Only record 3 is locked in the file, so the last open one is index 1. The mark is not
        // raised although the records in memory are all open.
        Assert.Equal(1, world.Session.unlockLevel);
        Assert.Equal(99999, world.Engine.Preferences.GetInt(SetInfo.NumShell));
    }

    [Fact]
    public void The_last_selected_skin_wins_and_missing_settings_keep_their_defaults()
    {
        // Two skins claim to be selected and the later entry, 5, is taken. The third has no such
        // member and does not count as selected.
        scratch.Write("pkg/BallSkinJson.txt", """{"ballSkinDatas":[{"ballIndex":2,"isSelected":true},{"ballIndex":5,"isSelected":true},{"ballIndex":7}]}""");
        using var world = Boot();
        Assert.Equal(5, world.Session.BallSkinIndex);
        Assert.True(world.Logged("BallSkinJson Load success !"));
        var settings = world.Session.localizedData!;
        Assert.True(settings.personalizedADOpen);
        Assert.Equal("2000-01-01", settings.signday);
        Assert.Equal(0, settings.prop3Count);
        Assert.True(world.Logged("LevelSaveData Load success !"));
    }

    /// <summary>
    /// The second row is made of valid numbers and is refused because of a value, not because of
    /// its form. The third has no numbers at all.
    /// </summary>
    [Theory]
    [InlineData("gamedata_savelv.txt", "1,ten,0")]
    [InlineData("gamedata_savelv.txt", "1,20000,0")]
    [InlineData("mapdata1.txt", "garbage")]
    public void A_damaged_level_file_is_kept_aside_and_the_packaged_copy_restored(string file, string damage)
    {
        // Creates the saved copies and closes the world again, so that there is a file to damage.
        using (Boot()) { }
        File.WriteAllText(Path.Combine(Save, file), damage);

        using var world = Boot();

        // Exactly one line, so the damaged file is reported a single time even if it is asked for
        // again.
        Assert.Equal(1, world.LogLinesContaining(file + " could not be read"));
        Assert.Equal(damage, File.ReadAllText(Path.Combine(Save, file + ".corrupt.1")));
        Assert.NotNull(world.Session.GameLevelData);
        Assert.Equal("1/5", world.BlockAt(0, 0) is { } b ? $"{(int)b.BlockType}/{b.count}" : ".");
    }

    [Fact]
    public void A_level_file_far_larger_than_a_level_is_set_aside_unread_and_the_packaged_copy_restored()
    {
        using (Boot()) { }
        string file = Path.Combine(Save, "mapdata1.txt");
        // One byte over the limit, since each zero takes one byte. The size alone is enough to
        // refuse it.
        File.WriteAllText(file, new string('0', (int)GameManager.MaxLevelFileBytes + 1));

        using var world = Boot();

        Assert.Equal(1, world.LogLinesContaining("mapdata1.txt could not be read (it is larger than " + GameManager.MaxLevelFileBytes + " bytes"));
        Assert.True(File.Exists(file + ".corrupt.1"));
        Assert.Equal("1/5", world.BlockAt(0, 0) is { } b ? $"{(int)b.BlockType}/{b.count}" : ".");
    }

    /// <summary>
    /// Unlike Record, this one takes the score as text, so that a number too large for an int can
    /// be put into the file.
    /// </summary>
    private static string Level(int level, bool locked, int stars, string score = "50") =>
        $$"""{"level":{{level}},"locked":{{(locked ? "true" : "false")}},"starCount":{{stars}},"openCount":2,"score":{{score}},"lossCount":0}""";

    private static string Progress(params string[] records) =>
        $$"""{"starTotalSum":0,"curStarSum":6,"levelSaveDatas":[{{string.Join(',', records)}}]}""";

    /// <summary>
    /// Levels 1 to 3 are open with 3, 2 and 1 stars, which makes the sum of 6, and level 4 is
    /// locked. The damage cases are cut from this text or must lead back to it.
    /// </summary>
    private static readonly string GoodProgress = Progress(Level(1, false, 3), Level(2, false, 2), Level(3, false, 1), Level(4, true, 0));

    /// <summary>
    /// A name for the case, the damaged text, and whether the previous copy is needed. It is not
    /// needed where the records of levels 1 to 3 are still whole in the damaged text, as when the
    /// cut falls just before level 4. A cut inside level 3 loses that record, and it then has to
    /// come from the ".prev" file. The huge case is still valid JSON, but with 5 MiB of spaces in
    /// it.
    /// </summary>
    public static TheoryData<string, string, bool> DamagedProgress => new()
    {
        { "cut-off end", GoodProgress[..GoodProgress.IndexOf("{\"level\":4", StringComparison.Ordinal)], false },
        { "cut-off inside a record", GoodProgress[..(GoodProgress.IndexOf("{\"level\":3", StringComparison.Ordinal) + 30)], true },
        { "null list", """{"curStarSum":6,"levelSaveDatas":null}""", true },
        { "missing list", """{"curStarSum":6}""", true },
        { "empty list", """{"curStarSum":6,"levelSaveDatas":[]}""", true },
        { "bad record", Progress(Level(1, false, 3), Level(2, false, 2).Replace("false", "\"no\""), Level(3, false, 1)), true },
        { "null entries", Progress(Level(1, false, 3), "null", Level(3, false, 1), "null"), true },
        { "huge value", Progress(Level(1, false, 3), Level(2, false, 2, score: "99999999999"), Level(3, false, 1)), true },
        { "garbage mid-list", Progress(Level(1, false, 3), Level(2, false, 2), Level(3, false, 1), "#!\u0000", Level(4, true, 0)), false },
        { "huge size", GoodProgress.Replace("[", "[" + new string(' ', 5 * 1024 * 1024)), true },
        { "destroyed outright", "\u0001\u0002", true },
    };

    [Theory]
    [MemberData(nameof(DamagedProgress))]
    public void Damaged_progress_keeps_every_unlocked_level_and_its_stars(string damage, string text, bool fromPreviousCopy)
    {
        using (Boot()) { }
        var progress = Path.Combine(Save, ProgressFileName);
        // Written only for the cases that need it. The others must succeed from the damaged text
        // with whatever the first launch left behind.
        if (fromPreviousCopy) File.WriteAllText(progress + ".prev", GoodProgress);
        File.WriteAllText(progress, text);

        using var world = Boot();

        var levels = world.Session.LevelSaveData!.levelSaveDatas;
        Assert.Equal(new[] { (false, 3), (false, 2), (false, 1) }, levels.Take(3).Select(l => (l.locked, l.starCount)));
        // The last open level is index 2, so the unlock mark survives together with the stars.
        Assert.Equal(2, world.Session.unlockLevel);
        Assert.Equal(1, world.LogLinesContaining(ProgressFileName + " was damaged"));
        // Compared by hand so that a failure prints the name of the case and not a text of several
        // megabytes.
        Assert.True(text == File.ReadAllText(progress + ".corrupt.1"), damage);
        // The repaired data is also written back at once, not just held in memory.
        Assert.Contains("\"starCount\":2", File.ReadAllText(progress));
    }

    private const string ProgressFileName = "LevelSaveJson.txt";

    /// <summary>
    /// File, damaged text, the list of changes expected in the log, and a piece of the file after
    /// mending. Stars are held between 0 and 3, so 1000000 becomes 3 and -2 becomes 0. The huge
    /// star sum becomes 3, which is what the only record in that file has earned. Values in range,
    /// such as prop2Count 5, are not listed.
    /// </summary>
    public static TheoryData<string, string, string, string> OutOfRange => new()
    {
        { ProgressFileName, Progress(Level(1, false, 3), Level(2, false, 1000000), Level(3, false, 1)), "level 2 starCount 1000000 became 3", """{"level":2,"locked":false,"starCount":3""" },
        { ProgressFileName, Progress(Level(1, false, 3), Level(2, false, -2, score: "-40")), "level 2 starCount -2 became 0, level 2 score -40 became 0", """{"level":2,"locked":false,"starCount":0,"openCount":2,"score":0""" },
        { ProgressFileName, Progress(Level(1, false, 3)).Replace("\"curStarSum\":6", "\"curStarSum\":1000000"), "curStarSum 1000000 became 3", "\"curStarSum\":3," },
        { "LocalizedJson.txt", JsonRecords.Serialize(new SettingData { firstStart = false, signOpenday = "2000-01-01", signday = "2000-01-01", prop1Count = -3, prop2Count = 5, maxInfiniteScore = -1 }), "prop1Count -3 became 0, maxInfiniteScore -1 became 0", "\"prop1Count\":0" },
        { "BallSkinJson.txt", PackagedData.Skins.Replace("\"adCount\":0}]", "\"adCount\":-7}]"), "skin 1 adCount -7 became 0", "\"adCount\":0}]" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_mended_in_place_and_the_original_kept(string file, string text, string mended, string written)
    {
        using (Boot()) { }
        var path = Path.Combine(Save, file);
        File.WriteAllText(path, text);

        using (var world = Boot())
            Assert.Equal(1, world.LogLinesContaining($"{file} was damaged (values out of range: {mended})"));

        Assert.Equal(text, File.ReadAllText(path + ".corrupt.1"));
        Assert.Contains(written, File.ReadAllText(path));
        using var again = Boot();
        // A second launch finds nothing to complain about, which shows that the mended values
        // reached the disk.
        Assert.Equal(0, again.LogLinesContaining(file + " was damaged"));
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(int.MaxValue, ShellBalance.Most)]
    public void A_stored_shell_balance_out_of_range_is_brought_into_range_once(int stored, int mended)
    {
        using (Boot()) { }
        // Writes the preferences file directly, because a stored number is what has to be tested
        // here and not one set through the game.
        File.WriteAllText(Path.Combine(Save, "preferences.json"), "{\"ints\":{\"NumShell\":" + stored + ",\"GameTime\":0},\"strings\":{}}");

        using (var world = Boot())
        {
            Assert.Equal(mended, world.Wallet.Balance);
            Assert.Equal(1, world.LogLinesContaining($"The stored shell balance {stored} is out of range; it is now {mended}"));
        }

        using var again = Boot();
        // The balance was stored again after the first correction, so the next launch has nothing
        // to report.
        Assert.Equal(0, again.LogLinesContaining("The stored shell balance"));
    }

    [Fact]
    public void Damaged_backups_are_numbered_never_overwritten_and_only_the_newest_few_kept()
    {
        using (Boot()) { }
        var skins = Path.Combine(Save, "BallSkinJson.txt");
        for (int k = 1; k <= 7; k++)
        {
            // The number makes each damaged text different, so a backup can be matched to the
            // round that produced it.
            File.WriteAllText(skins, "{\"ballSkinDatas\":[" + k);
            // One launch per round: it finds the damage, moves it to the next free number and
            // leaves a good file for the next round to spoil.
            using (Boot()) { }
        }

        var kept = Directory.GetFiles(Save, "BallSkinJson.txt.corrupt.*").Select(f => Path.GetFileName(f)!).Order().ToArray();
        // Seven rounds leave the five newest, 3 to 7. Numbering goes on after the old ones are
        // dropped, so a number does not come to mean another text.
        Assert.Equal(["BallSkinJson.txt.corrupt.3", "BallSkinJson.txt.corrupt.4", "BallSkinJson.txt.corrupt.5", "BallSkinJson.txt.corrupt.6", "BallSkinJson.txt.corrupt.7"], kept);
        Assert.Equal("{\"ballSkinDatas\":[7", File.ReadAllText(skins + ".corrupt.7"));
    }

    [Fact]
    public void Damaged_settings_keep_every_member_that_still_reads()
    {
        using (Boot()) { }
        // Two kinds of damage in one text: isGDPR has a string where a bool belongs, and the end
        // is cut off after signCount. The two whole numbers around them can still be read and must
        // survive.
        File.WriteAllText(Path.Combine(Save, "LocalizedJson.txt"), """{"prop1Count":4,"isGDPR":"yes","maxInfiniteScore":17,"signCount":""");

        using var world = Boot();

        var settings = world.Session.localizedData!;
        Assert.Equal((4, 17, false), (settings.prop1Count, settings.maxInfiniteScore, settings.isGDPR));
        Assert.Equal(1, world.LogLinesContaining("LocalizedJson.txt was damaged"));
        Assert.Equal(1, world.LogLinesContaining("; kept it as LocalizedJson.txt.corrupt.1, the rest filled from the last good copy and the packaged defaults"));
    }

    /// <summary>
    /// The list missing altogether, a record with a member of the wrong kind, and a text that
    /// breaks off inside the second skin.
    /// </summary>
    [Theory]
    [InlineData("""{"ballSkinDatas":null}""")]
    [InlineData("""{"ballSkinDatas":[{"ballIndex":0,"complete":true,"isSelected":true},{"ballIndex":1,"complete":"x"}]}""")]
    [InlineData("""{"ballSkinDatas":[{"ballIndex":0,"complete":true,"isSelected":true},{"ballIndex":1,"complete":false,"isSe""")]
    public void A_damaged_skin_file_keeps_a_skin_owned_in_the_last_good_copy(string damage)
    {
        using (Boot()) { }
        var skins = Path.Combine(Save, "BallSkinJson.txt");
        // The last good copy says that the skins are owned, while the packaged file still has an
        // unowned one. Skin 1 can therefore only come out as owned if the previous copy is asked
        // before the package.
        File.WriteAllText(skins + ".prev", PackagedData.Skins.Replace("\"complete\":false", "\"complete\":true", StringComparison.Ordinal));
        File.WriteAllText(skins, damage);

        using var world = Boot();

        Assert.Equal((true, true), (world.Session.BallSkinsData!.Skin(0)!.complete, world.Session.BallSkinsData.Skin(1)!.complete));
        Assert.Equal(30, world.Session.BallSkinsData.Skin(1)!.starCount);
        Assert.Equal(1, world.LogLinesContaining("BallSkinJson.txt was damaged"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_good_generation_beside_the_file()
    {
        using var world = Boot();
        var progress = Path.Combine(Save, ProgressFileName);
        // Two saves with different scores: the second moves the file with 111 to ".prev" and puts
        // 222 in its place.
        world.Session.LevelSaveData!.levelSaveDatas[0].score = 111;
        world.Session.SaveLevelSaveJson();
        world.Session.LevelSaveData.levelSaveDatas[0].score = 222;
        world.Session.SaveLevelSaveJson();

        Assert.Contains("\"score\":111", File.ReadAllText(progress + ".prev"));
        Assert.Contains("\"score\":222", File.ReadAllText(progress));
    }

    [Fact]
    public void Without_a_level_list_the_grid_stays_empty_and_the_game_stays_up()
    {
        // Removed before the first launch, so there is neither a packaged nor a saved list.
        // Progress is then not loaded either and stays null.
        File.Delete(scratch.File("pkg/Map/gamedata_savelv.txt"));
        using var world = Boot();
        Assert.True(world.Logged("gamedata_savelv Copy failed !"));
        Assert.Null(world.Session.LevelSaveData);
        Assert.False(world.Screens.LevelGridReady);
        // A few frames more, to show that running on without the data does not throw.
        world.Host.Step(10);
    }

    [Fact]
    public void A_missing_level_file_leaves_the_previous_rows_in_place()
    {
        using var world = Boot();
        // Kept as a reference and compared by identity below, so even a new array with equal rows
        // would fail the test.
        var before = world.Session.GameLevelData!.curBlockDatas;

        Assert.False(world.Session.LoadBlockData(7));
        world.Session.LoadLevelBlockData(6);

        Assert.True(world.Logged("mapdata Copy failed !"));
        Assert.Same(before, world.Session.GameLevelData.curBlockDatas);
        // Numbers outside the range of levels are answered with false and do not throw.
        Assert.False(world.Session.LoadBlockData(3001));
        Assert.False(world.Session.LoadBlockData(-1));
    }

    [Fact]
    public void Quitting_writes_progress_skins_and_settings_and_clears_the_first_start_flag()
    {
        using (var world = Boot())
        {
            world.Session.LevelSaveData!.levelSaveDatas[0].score = 1234;
            world.Engine.Quit();
            Assert.Equal(1, SentEvents.Clicks(world.Engine, Constants._00002));
        }
        using var again = Boot();
        Assert.Equal(1234, again.Session.LevelSaveData!.levelSaveDatas[0].score);
        Assert.False(again.Session.localizedData!.firstStart);
        // Each of the two launches opened level 1. The second count builds on the first, which
        // quitting had written.
        Assert.Equal(2, again.Session.LevelSaveData.levelSaveDatas[0].openCount);
    }

    [Fact]
    public void Quitting_after_the_data_folder_was_deleted_writes_the_three_records_and_the_preferences_back()
    {
        using (var world = Boot())
        {
            world.Engine.Preferences.SetInt(SetInfo.NumShell, 777);
            world.Session.LevelSaveData!.levelSaveDatas[0].score = 1234;
            // Removes the folder while the game is running. Quitting has to create it again before
            // it can write, or the progress held in memory would be lost.
            Directory.Delete(Save, recursive: true);
            world.Engine.Quit();
        }

        Assert.True(File.Exists(Path.Combine(Save, GameManager.SkinFile)));
        // Read back through a new launch, so the files must be whole and not merely present.
        using var again = Boot();
        Assert.Equal(777, again.Engine.Preferences.GetInt(SetInfo.NumShell));
        Assert.Equal(1234, again.Session.LevelSaveData!.levelSaveDatas[0].score);
        Assert.False(again.Session.localizedData!.firstStart);
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_the_target_alone()
    {
        using var world = Boot();
        var progress = Path.Combine(Save, "LevelSaveJson.txt");
        File.Delete(progress);
        // A folder that has the name of the file makes the write fail whatever rights the test
        // runs with.
        Directory.CreateDirectory(progress);
        int linesBefore = world.Engine.Logger.RecentLines.Count;

        world.Session.SaveLevelSaveJson();

        // One line for the failed save, and no exception reaches the caller.
        Assert.Equal(linesBefore + 1, world.Engine.Logger.RecentLines.Count);
        Assert.True(Directory.Exists(progress));
    }

    [Fact]
    public void Quitting_after_a_failed_read_never_writes_an_empty_record_over_the_players_file()
    {
        using (Boot()) { }
        var progress = Path.Combine(Save, "LevelSaveJson.txt");
        // The score 77 marks the file as the player's own, since neither an empty record nor the
        // packaged one contains it.
        File.WriteAllText(progress, PackagedData.Progress.Replace("\"score\":0", "\"score\":77"));
        // Without the level list in either folder progress is not read at launch, so the game
        // holds no record when it quits. The file on disk must then be left alone.
        File.Delete(scratch.File("pkg/Map/gamedata_savelv.txt"));
        File.Delete(Path.Combine(Save, "gamedata_savelv.txt"));

        using (var world = Boot()) world.Engine.Quit();

        Assert.Contains("\"score\":77", File.ReadAllText(progress));
    }

    [Fact]
    public void Erasing_progress_removes_preferences_and_the_three_json_copies_and_the_reloaded_scene_starts_fresh()
    {
        using var world = Boot();
        world.Session.LevelSaveData!.levelSaveDatas[0].score = 900;
        world.Session.SaveLevelSaveJson();
        world.Engine.Preferences.SetInt(SetInfo.NumShell, 5);

        // Erases what the player has earned or set. The level list and the maps hold none of that
        // and stay, as the last two asserts of this group check.
        world.Session.ClearSavedProgress();

        Assert.False(world.Engine.Preferences.HasKey(SetInfo.NumShell));
        Assert.False(File.Exists(Path.Combine(Save, "LevelSaveJson.txt")));
        Assert.False(File.Exists(Path.Combine(Save, "BallSkinJson.txt")));
        Assert.False(File.Exists(Path.Combine(Save, "LocalizedJson.txt")));
        Assert.True(File.Exists(Path.Combine(Save, "gamedata_savelv.txt")));
        Assert.True(File.Exists(Path.Combine(Save, "mapdata1.txt")));

        world.Engine.LoadScene(Salvo.Game.Scenes.GameScenes.Main);
        // The scene asked for above is loaded during this step. Its start finds no saved records
        // and copies the packaged ones again, which brings the score back to 0.
        world.Host.Step();
        Assert.Equal(0, world.Session.LevelSaveData!.levelSaveDatas[0].score);
        Assert.True(File.Exists(Path.Combine(Save, "LevelSaveJson.txt")));
    }

    [Fact]
    public void An_install_erased_after_a_later_level_was_played_reopens_on_level_1_as_a_new_install_does()
    {
        using var world = Boot();
        // Playing a later level is what makes the next launch open the home screen. Erasing must
        // undo that as well, or the scene would come up there and not in level 1.
        world.Open(3);
        world.Session.LevelSaveData!.levelSaveDatas[0].score = 900;

        world.Session.ClearSavedProgress();
        world.Engine.LoadScene(Salvo.Game.Scenes.GameScenes.Main);
        world.Host.Step();

        Assert.Equal(0, world.Session.levelIndex);
        Assert.Equal(ScreenState.Playing, world.Screens.Screen);
        Assert.Equal(0, world.Session.LevelSaveData!.levelSaveDatas[0].score);
        // The fallback of 1 is also what a new install gets, so the mark of 2 from the later level
        // is gone.
        Assert.Equal(1, world.Engine.Preferences.GetInt(SetInfo.GameTime, 1));
    }
}
