/*
 * Starts a board with a single block, switches to the infinite level in one of the two cases,
 * shows the combo text for 12 hits and steps one frame. It then compares the banner with the top
 * bar and with the ceiling of the playfield.
 */
using System.Numerics;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The hit-combo banner stays on screen for the rest of a volley, so it must not hide the board.</summary>
public sealed class ComboBannerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_sits_in_the_top_bar_clear_of_the_playfield(bool endless)
    {
        using var play = new PlayFixture(3, LevelText.Board(LevelText.RowWith(5, "1/9")));
        var world = play.World;
        if (endless)
        {
            world.Screens.LoadInfiniteLevel();
            world.Host.StepSeconds(1.1f);
        }

        UILevel.Instance!.SetTextDouble(12);
        world.Host.Step();

        var banner = UILevel.Instance.Image_Double!.GetComponent<RectTransform>()!;
        Assert.True(banner.GameObject.ActiveInHierarchy);
        var bannerRect = banner.Rect.Bounds(banner.LocalToCanvas);
        var topBar = world.Screens.TopBar!;
        var barRect = topBar.Rect.Bounds(topBar.LocalToCanvas);
        // The camera answers in screen pixels while both rectangles are in canvas units, so the
        // height is divided by the canvas scale first. Y grows upwards, so the banner's Y is its
        // lower edge.
        float playfieldTop = world.Engine.MainCamera!.WorldToScreenPoint(new Vector3(0f, PlayfieldBuilder.CeilingY, 0f)).Y / world.Engine.UI.CanvasScale;

        Assert.True(bannerRect.Y > playfieldTop, $"the banner reaches down to {bannerRect.Y:0}, into the playfield below {playfieldTop:0}");
        Assert.True(barRect.Contains(bannerRect.Min) && barRect.Contains(bannerRect.Max), $"the banner {bannerRect} leaves the top bar {barRect}");
    }
}
