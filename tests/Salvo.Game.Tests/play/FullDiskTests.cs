/*
 * Plays the game with its save folder on a small mounted disk, while the packaged levels sit
 * beside it in the scratch folder, so filling the disk blocks writes but leaves the levels
 * readable. One test fills the disk before the game starts, the other after level 1 is won. Both
 * win with a single shot and look for the warning notice in the scene.
 */
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;
using Salvo.Platform.Rendering;
using Xunit.Abstractions;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// The data folder on a disk with no room left: every level still plays from the packaged data,
/// a won level is won, and the player is told that progress is not saved.
/// </summary>
public sealed class FullDiskTests(ITestOutputHelper output) : IDisposable
{
    // One block straight above the launch point: a single volley wins the level.
    private static readonly string OneShotLevel = LevelText.RowWith(5, "1/1");
    /// <summary>
    /// Differs from level 1's row, so comparing Cells(0) shows which level is open.
    /// </summary>
    private static readonly string LevelTwo = LevelText.RowWith(5, "1/2");

    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Null means the disk could not be mounted: the reason goes to the test output and the caller
    /// returns early. The two maps are written after the packaged data so that these boards are the
    /// ones left in place.
    /// </summary>
    private SmallDisk? Disk()
    {
        PackagedData.WriteTo(scratch);
        scratch.Write("pkg/Map/mapdata1.txt", LevelText.File(1, LevelText.Board(OneShotLevel)));
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, LevelText.Board(LevelTwo)));
        var disk = SmallDisk.Mount(scratch.File("save"), 2048, out string? why);
        if (disk is null) output.WriteLine("Not run: " + why);
        return disk;
    }

    private static void WinWithOneShot(GameWorld world)
    {
        // A shot counts only once the game is ready for it; the limit turns a stall into a failure
        // instead of an endless wait.
        Assert.True(world.Host.StepUntil(() => TurnReadiness.CanShoot(world.Session, world.Screens, world.Input), 600));
        world.Input.ShootAt(90f);
        Assert.True(world.Host.StepUntil(() => world.Screens.Screen == ScreenState.Won, 3600), $"the level did not end as won: {world.Screens.Screen}");
    }

    private static bool NoticeShows(GameWorld world) =>
        world.Engine.FindObject(SaveWarningNotice.Name) is { ActiveInHierarchy: true };

    [Fact]
    public void A_first_run_on_a_full_disk_plays_level_1_from_the_package_to_its_win_and_says_progress_is_not_saved()
    {
        using var disk = Disk();
        if (disk is null) return;
        disk.Fill();

        // With its log file too, whose first line already finds no room.
        using var world = GameWorld.Start(disk.Path, scratch.File("pkg"), logToFile: true);

        Assert.Equal(OneShotLevel, world.Cells(0));
        Assert.True(NoticeShows(world));
        Assert.Equal(1, world.LogLinesContaining("salvo.log' could not be written"));
        WinWithOneShot(world);
        // Read from the session in memory, as the full disk cannot hold the result.
        Assert.True(world.Session.LevelSaveData!.levelSaveDatas[0].starCount > 0);
    }

    [Fact]
    public void A_disk_that_fills_later_still_opens_a_level_never_copied_and_the_notice_goes_once_a_save_lands()
    {
        using var disk = Disk();
        if (disk is null) return;
        using var world = GameWorld.Start(disk.Path, scratch.File("pkg"));
        WinWithOneShot(world);
        Assert.False(NoticeShows(world));

        disk.Fill();
        world.Open(1);
        world.Screens.OnClickStartLevel();
        world.Host.Step();
        Assert.Equal(LevelTwo, world.Cells(0));
        Assert.True(NoticeShows(world));
        WinWithOneShot(world);
        Assert.Equal(ScreenState.Won, world.Screens.Screen);

        // Removing the filler frees the room; the save is then asked for directly, and one step
        // lets the notice go.
        File.Delete(Path.Combine(disk.Path, "filler"));
        world.Session.SaveLevelSaveJson();
        world.Host.Step();
        Assert.False(NoticeShows(world));
        // Index 1 is level 2, won while the disk was full, so its stars were kept in memory until
        // this save.
        var saved = JsonRecords.Parse<GameSaveData>(File.ReadAllText(Path.Combine(disk.Path, GameManager.ProgressFile)), out _)!;
        Assert.True(saved.levelSaveDatas[1].starCount > 0);
    }
}
