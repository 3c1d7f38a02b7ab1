/*
 * Feeds presses, moves, releases and hovers to a UiStage and checks which handlers run, what is
 * selected, how buttons are tinted and whether the UI claims the pointer. Positions are offsets
 * from the stage's centre; stage.Screen converts them where the event system or the input is
 * addressed directly. Clicked buttons add their name to the shared clicks list and PointerLog
 * components write to a journal, so the order and number of entries are the evidence.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly List<string> clicks = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Offsets are in canvas units, the same as element positions, so a button placed at (50, 0) is
    /// hit at At(50, 0).
    /// </summary>
    private Vector2 At(float x, float y) => stage.Centre + new Vector2(x, y);

    [Fact]
    public void A_tap_clicks_once_selects_the_button_and_is_taken_by_UI_from_press_to_release()
    {
        var button = stage.Button("Go", Vector2.Zero, new(200, 100), clicks);

        stage.Press(At(0, 0));
        Assert.True(stage.UI.PressTakenByUI);
        Assert.Empty(clicks);
        stage.Release(At(0, 0));
        // The flag outlives the release and drops on the following step, so code that reads it
        // while handling the release still sees the tap as the UI's.
        Assert.True(stage.UI.PressTakenByUI);
        stage.Step();

        Assert.Equal(["Go"], clicks);
        Assert.Same(button.GameObject, stage.UI.CurrentSelected);
        Assert.False(stage.UI.PressTakenByUI);
    }

    [Fact]
    public void A_press_and_release_in_the_same_frame_still_clicks()
    {
        stage.Button("Go", Vector2.Zero, new(200, 100), clicks);

        // As a host feeds it: held (and pressed) this frame, released the next.
        var at = stage.Screen(At(0, 0));
        // The pointer is already up when sampled, so the press survives only through
        // pressedSinceLastFrame. The first step delivers the press and the second the release.
        stage.Engine.Input.SetPointer(at, isHeld: false, pressedSinceLastFrame: true);
        stage.Step();
        stage.Engine.Input.SetPointer(at, isHeld: false);
        stage.Step();

        Assert.Equal(["Go"], clicks);
        // No step has followed the release yet, so the press still counts as taken.
        Assert.True(stage.UI.PressTakenByUI);
    }

    [Fact]
    public void Only_a_press_and_release_both_on_the_button_click_it()
    {
        stage.Button("Go", Vector2.Zero, new(200, 100), clicks);

        // Pressed on the button, released beside it.
        stage.Press(At(0, 0));
        stage.Move(At(300, 0));
        stage.Release(At(300, 0));
        // Pressed on the playfield, released on the button.
        stage.Press(At(300, 0));
        Assert.False(stage.UI.PressTakenByUI);
        stage.Move(At(0, 0));
        stage.Release(At(0, 0));

        Assert.Empty(clicks);
        // Back on the button before the release: a click after all.
        stage.Press(At(0, 0));
        stage.Move(At(300, 0));
        // Leaving the button does not cancel the press; what decides is where the pointer is at
        // the release. x = 10 is well inside the button's -100..100.
        stage.Move(At(10, 0));
        stage.Release(At(10, 0));
        Assert.Equal(["Go"], clicks);
    }

    [Fact]
    public void The_element_drawn_last_takes_the_tap_and_a_higher_canvas_comes_first()
    {
        stage.Button("Under", Vector2.Zero, new(200, 100), clicks);
        stage.Button("Over", new(50, 0), new(200, 100), clicks);

        // Under spans x -100..100 and Over -50..150. A tap at -80 meets Under alone, while 20 lies
        // on both and goes to Over, which was added later.
        stage.Tap(At(-80, 0));
        stage.Tap(At(20, 0));
        Assert.Equal(["Under", "Over"], clicks);

        var top = new GameObject("Top").AddComponent<Canvas>();
        top.SortOrder = 5;
        stage.Button("Popup", Vector2.Zero, new(100, 100), clicks, top);
        // Popup's canvas has order 5. With the stage's canvas at 10 the tap at 20 still reaches
        // Over; at 0 it reaches Popup, although neither canvas has been rebuilt.
        stage.Canvas.SortOrder = 10;
        stage.Tap(At(20, 0));
        stage.Canvas.SortOrder = 0;
        stage.Tap(At(20, 0));

        Assert.Equal(["Under", "Over", "Over", "Popup"], clicks);
    }

    /// <summary>
    /// When the group does not block raycasts, the tap falls through to Under whatever Interactable
    /// says. When it blocks them but is not interactable, Over still absorbs the tap and nothing is
    /// clicked.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Over")]
    [InlineData(false, true, "Under")]
    [InlineData(false, false, "Under")]
    [InlineData(true, false, "")]
    public void A_canvas_group_lets_taps_through_or_switches_its_controls_off(bool blocksRaycasts, bool interactable, string clicked)
    {
        stage.Button("Under", Vector2.Zero, new(200, 100), clicks);
        var panel = stage.Image("Panel", Vector2.Zero, new(400, 400));
        // The group sits on the panel, so its settings reach Over by inheritance from the parent.
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var over = stage.Button("Over", Vector2.Zero, new(200, 100), clicks, panel);

        stage.Tap(At(0, 0));

        Assert.Equal(clicked, string.Concat(clicks));
        Assert.Equal(interactable, over.IsInteractable());
        // A group that blocks taps keeps them off the playfield even when its controls are off.
        Assert.True(stage.UI.IsPointerOverUI(stage.Screen(At(0, 0))));
        // (150, 150) is on the 400 x 400 panel but beyond both buttons, so the answer depends on
        // the panel's group alone.
        Assert.Equal(blocksRaycasts, stage.UI.IsPointerOverUI(stage.Screen(At(150, 150))));
    }

    [Fact]
    public void Only_tap_taking_graphics_count_as_UI_under_the_pointer()
    {
        // Text does not take taps until RaycastTarget is switched on, whereas an Image does until
        // it is switched off. The card reaches only 40 units up, which leaves (0, 100) empty.
        var label = stage.Element("Label", new(0, 300), new(300, 80)).GameObject.AddComponent<Text>();
        var backdrop = stage.Image("Backdrop", new(0, -300), new(300, 80));
        backdrop.RaycastTarget = false;
        stage.Image("Card", Vector2.Zero, new(300, 80));

        Assert.False(stage.UI.IsPointerOverUI(stage.Screen(At(0, 300))));
        Assert.False(stage.UI.IsPointerOverUI(stage.Screen(At(0, -300))));
        Assert.True(stage.UI.IsPointerOverUI(stage.Screen(At(0, 0))));
        Assert.False(stage.UI.IsPointerOverUI(stage.Screen(At(0, 100))));
        label.RaycastTarget = true;
        Assert.True(stage.UI.IsPointerOverUI(stage.Screen(At(0, 300))));
    }

    [Fact]
    public void Enter_and_exit_reach_the_element_and_its_parents_once_each()
    {
        var journal = new List<string>();
        var panel = stage.Image("Panel", Vector2.Zero, new(600, 600));
        var icon = stage.Image("Icon", new(-100, 0), new(100, 100), panel);
        panel.GameObject.AddComponent(new PointerLog { Journal = journal });
        icon.GameObject.AddComponent(new PointerLog { Journal = journal });

        // The icon covers x -150..-50 and the panel -300..300. The first hover enters both, parent
        // first; -90 changes nothing; 200 leaves the icon but not the panel; 500 leaves the panel.
        stage.Hover(At(-100, 0));
        stage.Hover(At(-90, 0));
        stage.Hover(At(200, 0));
        stage.Hover(At(500, 0));

        Assert.Equal(["enter Panel", "enter Icon", "exit Icon", "exit Panel"], journal);
    }

    [Fact]
    public void A_press_goes_to_the_nearest_handler_above_the_hit_and_its_release_to_the_same()
    {
        var journal = new List<string>();
        var panel = stage.Image("Panel", Vector2.Zero, new(600, 600));
        panel.GameObject.AddComponent(new PointerLog { Journal = journal });
        // The label is hit but has no handler of its own, so the press climbs to the panel. The
        // panel also gets the release at x = 500, outside its edge at 300, because it took the
        // press.
        var label = stage.Element("Label", Vector2.Zero, new(100, 100), panel).GameObject.AddComponent<Text>();
        label.RaycastTarget = true;

        stage.Press(At(0, 0));
        stage.Move(At(500, 0));
        stage.Release(At(500, 0));

        Assert.Equal(["enter Panel", "down Panel", "exit Panel", "up Panel"], journal);
    }

    [Fact]
    public void The_selection_is_the_control_pressed_last_and_clears_on_a_press_elsewhere()
    {
        var first = stage.Button("First", new(-200, 0), new(100, 100), clicks);
        var second = stage.Button("Second", new(200, 0), new(100, 100), clicks);
        second.Interactable = false;

        stage.Tap(At(-200, 0));
        Assert.Same(first.GameObject, stage.UI.CurrentSelected);
        // A control that is not interactable cannot become the selection, yet pressing it still
        // clears the previous one, just as the empty spot at (0, 500) does.
        stage.Tap(At(200, 0));
        Assert.Null(stage.UI.CurrentSelected);
        stage.Tap(At(-200, 0));
        stage.Tap(At(0, 500));
        Assert.Null(stage.UI.CurrentSelected);
        Assert.Equal(["First", "First"], clicks);
    }

    [Fact]
    public void A_button_tints_its_graphic_for_hover_press_and_disabled()
    {
        var button = stage.Button("Go", Vector2.Zero, new(200, 100), clicks);
        var image = button.GetComponent<Image>()!;
        var colors = ColorBlock.Default;

        Assert.Equal(colors.Normal, image.Tint);
        stage.Hover(At(0, 0));
        Assert.Equal(colors.Highlighted, image.Tint);
        stage.Press(At(0, 0));
        Assert.Equal(colors.Pressed, image.Tint);
        // Off the button the tint falls back to normal even while the pointer is still held down.
        stage.Move(At(400, 0));
        Assert.Equal(colors.Normal, image.Tint);
        stage.Release(At(400, 0));
        // The group is on the button's own object, and the tint is read without another step, so
        // the disabled colour has to show at once.
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Assert.Equal(colors.Disabled, image.Tint);
    }

    /// <summary>
    /// Stands beside a button on the same object, so one click has both a working and a failing
    /// receiver.
    /// </summary>
    private sealed class Faulty : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData data) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var button = stage.Button("Go", Vector2.Zero, new(200, 100), clicks);
        button.GameObject.AddComponent<Faulty>();

        stage.Tap(At(0, 0));
        stage.Tap(At(0, 0));

        Assert.Equal(["Go", "Go"], clicks);
        // Two taps give two log lines: a handler that has failed once is still called the next
        // time.
        Assert.Equal(2, stage.Engine.Logger.RecentLines.Count(l =>
            l.StartsWith("UI IPointerClickHandler of Faulty on 'Go' failed: System.InvalidOperationException: broken handler", StringComparison.Ordinal)));
    }
}
