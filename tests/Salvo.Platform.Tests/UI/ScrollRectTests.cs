/*
 * Drives a vertical scroll view by drag, flick, wheel and tap, and follows the content's anchored
 * y. The constructor nests the content in a stretched viewport inside the view, attaches the
 * listener and steps once, so each test begins with the initial position already reported. y is 0
 * at the top end and 1200 at the bottom (2000 of content less 800 of view), while the normalized
 * position runs from 1 down to 0. Springing back and gliding take further steps after the gesture.
 */
using System.Numerics;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>A 600 x 800 scroll view in the middle of the canvas over 2000 units of content, opened at its top end.</summary>
public sealed class ScrollRectTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly List<string> clicks = new();
    private readonly List<float> reported = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;

    public ScrollRectTests()
    {
        var view = stage.Image("Scroll", Vector2.Zero, new(600, 800));
        scroll = view.GameObject.AddComponent<ScrollRect>();
        var viewport = stage.Element("Viewport", Vector2.Zero, Vector2.Zero, view);
        viewport.Stretch();
        content = stage.Element("Content", Vector2.Zero, new(600, 2000), viewport);
        // Anchor and pivot both sit at the top centre, so y = 0 lines the content's top up with
        // the view's.
        content.SetAnchor(new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Viewport = viewport;
        scroll.Content = content;
        // Must be attached before the step below, or the first report would be missed.
        scroll.ValueChanged.AddListener(reported.Add);
        stage.Step();
    }

    public void Dispose() => stage.Dispose();

    private Vector2 At(float x, float y) => stage.Centre + new Vector2(x, y);

    private float ContentY => content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_reports_the_position()
    {
        Assert.Equal([1f], reported);

        stage.Press(At(0, 0));
        for (int k = 1; k <= 3; k++) stage.Move(At(0, 100 * k));

        Assert.True(scroll.IsDragging);
        Assert.Equal(300f, ContentY, 3);
        // 300 of the 1200 units of travel are used up, which leaves 1 - 0.25.
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0.75f, reported[^1], 4);
    }

    [Fact]
    public void A_flick_keeps_the_content_moving_ever_slower_until_it_stops()
    {
        stage.Press(At(0, 0));
        for (int k = 1; k <= 5; k++) stage.Move(At(0, 20 * k));
        stage.Release(At(0, 100));

        var steps = new List<float>();
        // The cap of 300 steps ends the loop if the content never settles; the velocity check
        // after it then fails.
        for (int k = 0; k < 300 && scroll.Velocity != 0f; k++)
        {
            float before = ContentY;
            stage.Step();
            steps.Add(ContentY - before);
        }

        Assert.Equal(0f, scroll.Velocity);
        Assert.True(steps.Count > 30);
        Assert.True(steps[0] > 5f);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second <= pair.First && pair.Second >= 0f));
        // The drag accounts for 100 units, so the glide must add at least as much again. The upper
        // limit stays short of the end at 1200, where springing back would disturb the steps.
        Assert.InRange(ContentY, 200f, 800f);
    }

    [Fact]
    public void Content_pulled_past_an_end_gives_less_and_less_and_springs_back()
    {
        stage.Press(At(0, 0));
        stage.Move(At(0, -100));
        stage.Move(At(0, -200));

        // 200 units past the top end show as 800 * (1 - 1 / (1 + 0.55 * 200 / 800)).
        Assert.Equal(-96.7f, ContentY, 1);

        stage.Release(At(0, -200));
        stage.Step(60);
        Assert.Equal(0f, ContentY, 3);
        Assert.Equal(0f, scroll.Velocity);
        Assert.Equal(1f, reported[^1]);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_a_clamped_view_stops_at_its_ends()
    {
        // Two notches move 120 units, so one is worth 60, and a negative turn goes towards the
        // bottom.
        stage.Wheel(At(0, 0), -2f);
        Assert.Equal(120f, ContentY, 3);

        // Four notches back are 240 units from 120, which overshoots the top. The elastic view
        // shows that for a while before it springs back.
        stage.Wheel(At(0, 0), 4f);
        Assert.True(ContentY < 0f);
        stage.Step(60);
        Assert.Equal(0f, ContentY, 3);

        scroll.Movement = ScrollMovement.Clamped;
        // A clamped view does not overshoot even briefly, so no steps are run before the check.
        stage.Wheel(At(0, 0), 3f);
        Assert.Equal(0f, ContentY, 3);
        // Outside the view the wheel does nothing.
        stage.Wheel(At(0, 500), -1f);
        Assert.Equal(0f, ContentY, 3);
    }

    [Fact]
    public void The_viewport_clips_taps_and_a_drag_that_starts_on_an_item_does_not_click_it()
    {
        // The content's centre is 1000 below its top, which is 400 above the middle of the view,
        // so Near appears at 400 - 1000 + 900 = 300.
        stage.Button("Near", new(0, 900), new(200, 100), clicks, content);
        stage.Button("Far", Vector2.Zero, new(200, 100), clicks, content);
        // "Far" lies 1000 below the content's top: 600 below the middle of the canvas, under the view.
        stage.Tap(At(0, -600));
        Assert.Empty(clicks);
        Assert.False(stage.UI.IsPointerOverUI(stage.Screen(At(0, -600))));

        stage.Press(At(0, 300));
        // Moving 30 units is enough to make this a drag. The release is still over Near, so it is
        // the drag that suppresses the click.
        stage.Move(At(0, 330));
        stage.Release(At(0, 330));
        Assert.Empty(clicks);

        // Near has travelled with the content from 300 to 330.
        stage.Tap(At(0, 330));
        Assert.Equal(["Near"], clicks);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 1200 units of travel, which lifts Far from 600 below the middle to the
        // middle itself.
        Assert.Equal(600f, ContentY, 3);
        stage.Tap(At(0, 0));
        Assert.Equal(["Near", "Far"], clicks);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void Content_shorter_than_the_view_rests_at_its_pivot_end(ScrollMovement movement)
    {
        // 500 units in a view of 800 leave nothing to scroll, so three notches, otherwise worth
        // 180, must come to nothing once the view has settled.
        content.SizeDelta = new Vector2(600, 500);
        scroll.Movement = movement;

        stage.Wheel(At(0, 0), -3f);
        stage.Step(60);

        Assert.Equal(0f, ContentY, 3);
    }
}
