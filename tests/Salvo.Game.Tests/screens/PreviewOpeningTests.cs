/*
 * Opens a level preview while the first level's start is still running, then lets that start run
 * out and checks that the preview stays up and the level's top bar stays hidden.
 */
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Screens;

/// <summary>A preview opened while a level start is still under way stays up.</summary>
public sealed class PreviewOpeningTests
{
    [Fact]
    public void A_preview_opened_while_the_first_level_slides_its_bars_in_is_not_taken_over_by_that_start()
    {
        using var scratch = new Scratch();
        using var world = GameWorld.Start(scratch.File("save"));
        Assert.True(world.Screens.isStartLevel);

        world.Open(4);
        // Half a second more than the start lasts, so its ending falls inside the wait.
        world.Host.StepSeconds(UIManager.StartLevelSeconds + 0.5f);

        Assert.Equal(ScreenState.Preview, world.Screens.Screen);
        Assert.True(world.Screens.UIPreview!.ActiveSelf);
        Assert.False(world.Screens.TopBar!.GameObject.ActiveSelf);
    }
}
