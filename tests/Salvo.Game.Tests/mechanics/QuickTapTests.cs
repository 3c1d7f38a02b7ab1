/*
 * Sends taps whose press and release both arrive before the next step, once on the playfield and
 * once on menu buttons, and checks that the following step still acts on them. Every tap therefore
 * needs a Step after it before the result can be read.
 */
using System.Numerics;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>A press and release that both fell between two frames (a touchpad tap) works wherever a click does.</summary>
public sealed class QuickTapTests
{
    [Fact]
    public void A_tap_on_the_playfield_fires_towards_the_tapped_point()
    {
        using var play = new PlayFixture(3, LevelText.Board("6/99 . . . . . . . . . ."));
        var launch = play.Session.StartPosition!.Transform.Position;

        play.World.Host.QuickTapWorld(launch + new Vector3(1f, 1f, 0f));
        // Nothing has fired yet: the tap waits for the next step.
        Assert.True(play.Session.finishFire);
        play.World.Host.Step();

        Assert.True(play.Session.isUpdateFire);
        // The tapped point lies one unit right and one unit up from the launch point, which gives
        // 45 degrees.
        Assert.Equal(45f, MathF.Atan2(play.Session.Direction.Y, play.Session.Direction.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void A_tap_starts_the_previewed_level_and_one_on_next_opens_the_next_level()
    {
        using var scratch = new Scratch();
        PackagedData.WriteTo(scratch);
        // Level 2 must be in the package before the world starts, so that the next button has a
        // level to open.
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, LevelText.Board("12/0 . . . . . . . . . .")));
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(1);

        world.Host.QuickTap(world.Engine.UI.ScreenCenter(world.Engine.UI.FindElement("UIPreview/BtnStart")!));
        world.Host.Step();
        Assert.Equal(ScreenState.Playing, world.Screens.Screen);

        // Advances the board directly, so the win comes without a shot.
        world.Session.OnDropDown();
        Assert.True(world.Host.StepUntil(() => world.Screens.Screen == ScreenState.Won, 300));
        var next = world.Screens.UIResult!.btnNext!;
        world.Host.QuickTap(world.Engine.UI.ScreenCenter(next.GameObject));
        world.Host.Step();

        Assert.Equal((ScreenState.Preview, 2), (world.Screens.Screen, world.Session.levelIndex));
    }
}
