using System.Numerics;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Screens;

/// <summary>What a level shows only while it is played never stays on the screen that follows it.</summary>
public sealed class LeavingPlayTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>Level 1 of a fresh install, in play with its ball counter, the aim hint, the speed-up and a held aim all up.</summary>
    private GameWorld PlayLevel1(string[] board)
    {
        PackagedData.WriteTo(scratch);
        scratch.Write("pkg/Map/mapdata1.txt", LevelText.File(1, board));
        var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Host.StepSeconds(UIManager.StartLevelSeconds + 0.1f);
        world.Input.HoldAt(world.Session.StartPosition!.Transform.Position + new Vector3(0.3f, 1f, 0f));
        world.Screens.Finger!.SetActive(true);
        world.Screens.ShowFast();
        Assert.Equal(["txtBallCount", "Finger", "imgFast", "aim dots"], ShownPlayOnlyThings(world));
        return world;
    }

    private static string[] ShownPlayOnlyThings(GameWorld world) => new (string Name, bool Shown)[]
    {
        ("txtBallCount", world.Session.txtBallCount!.IsVisible),
        ("Finger", world.Screens.Finger!.ActiveInHierarchy),
        ("imgFast", world.Screens.imgFast!.ActiveInHierarchy),
        ("aim dots", world.Session.LinePointList.Any(dot => dot.ActiveInHierarchy)),
    }.Where(thing => thing.Shown).Select(thing => thing.Name).ToArray();

    public static TheoryData<string> Exits() => new() { "home", "won", "lost", "next level" };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Leaving_play_takes_off_the_ball_counter_the_hint_the_speed_up_and_the_aim(string exit)
    {
        // A rock alone is cleared by the turn end; a block on the last row but one reaches the bottom.
        var board = exit == "lost" ? LevelText.Board().Select((row, r) => r == 10 ? LevelText.RowWith(3, "1/9") : row).ToArray()
            : LevelText.Board("12/0 . . . . . . . . . .");
        using var world = PlayLevel1(board);

        if (exit == "home")
        {
            world.Session.LoadHome();
        }
        else
        {
            world.Session.OnDropDown();
            if (exit == "lost") world.Session.OnDropDown();
            Assert.True(world.Host.StepUntil(() => world.Screens.Screen is ScreenState.Won or ScreenState.Lost, 300));
            if (exit == "next level") world.Session.LoadNextLevel();
        }
        world.Host.Step();

        Assert.Equal(exit switch { "home" => ScreenState.Home, "won" => ScreenState.Won, "lost" => ScreenState.Lost, _ => ScreenState.Preview }, world.Screens.Screen);
        Assert.Empty(ShownPlayOnlyThings(world));
        Assert.Equal(exit == "next level", world.Screens.UIPreview!.ActiveInHierarchy);
    }
}
