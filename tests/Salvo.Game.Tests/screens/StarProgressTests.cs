using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.Screens;

/// <summary>The star progress bar of the play screen: what of its gold fill shows at each share of the three-star score.</summary>
public sealed class StarProgressTests
{
    /// <summary>The track's pill lies this far inside its picture, and the fill's pill as far inside the track's.</summary>
    private const float TrackInset = 4f;

    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.03f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_fill_shows_inside_the_track_with_its_rounded_start_from_the_first_pixel(float progress)
    {
        using var play = new PlayFixture(3, LevelText.Board(LevelText.RowWith(5, "1/9")));
        var screens = play.World.Screens;
        screens.StarSlider!.Value = progress;
        var track = screens.StarSlider.GetComponent<RectTransform>()!;
        var trackRect = CanvasRect(track);
        var pill = new UiRect(trackRect.X + TrackInset, trackRect.Y + TrackInset, trackRect.Width - 2f * TrackInset, trackRect.Height - 2f * TrackInset);

        var fill = Assert.Single(Pictures(screens.ScoreStarBar!.GameObject));
        var drawn = CanvasRect(fill.GetComponent<RectTransform>()!);
        var shown = drawn.Intersect(Clip(fill.Transform));

        Assert.True(pill.Contains(shown.Min) && pill.Contains(shown.Max), $"the fill shows over {shown}, outside the track's pill {pill}");
        // The picture is never squeezed below its rounded ends; the bar's share only uncovers more of it.
        Assert.True(drawn.Width >= fill.Sprite!.Border.Left + fill.Sprite.Border.Right, $"the fill is squeezed to {drawn.Width:0.0} units");
        Assert.Equal(Math.Clamp(trackRect.X + progress * trackRect.Width, drawn.X, drawn.XMax), shown.XMax, 2);
    }

    private static UiRect CanvasRect(RectTransform rt) => rt.Rect.Bounds(rt.LocalToCanvas);

    private static IEnumerable<Image> Pictures(GameObject root)
    {
        var images = new List<Image>();
        root.GetComponentsInChildren(images);
        return images.Where(image => image.Sprite is not null);
    }

    // What the masks above a picture let through.
    private static UiRect Clip(Transform? from)
    {
        var clip = UiRect.Unbounded;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is not null && t.GameObject.GetComponent<RectTransform>() is { } masked)
                clip = clip.Intersect(CanvasRect(masked));
        return clip;
    }
}
