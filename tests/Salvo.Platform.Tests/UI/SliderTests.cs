/*
 * Drives a slider with pointer frames from a UiStage and checks its value, the placed fill and
 * handle, and the notifications. Pointer positions come from At, in units right of the canvas
 * centre, so x maps to (x + 200) / 400. The constructor subscribes the changes list before any
 * test sets a value, so it holds each notification in order.
 */
using System.Numerics;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>A 400 x 40 slider in the middle of the canvas with a fill and a 40-unit handle.</summary>
public sealed class SliderTests : IDisposable
{
    private readonly UiStage stage = new();
    private readonly List<float> changes = new();
    private readonly Slider slider;
    private readonly RectTransform fill;
    private readonly RectTransform handle;

    public SliderTests()
    {
        var track = stage.Image("Slider", Vector2.Zero, new(400, 40));
        slider = track.GameObject.AddComponent<Slider>();
        fill = stage.Image("Fill", Vector2.Zero, Vector2.Zero, track).GameObject.GetComponent<RectTransform>()!;
        handle = stage.Image("Handle", Vector2.Zero, new(40, 0), track).GameObject.GetComponent<RectTransform>()!;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.ValueChanged.AddListener(changes.Add);
    }

    public void Dispose() => stage.Dispose();

    private Vector2 At(float x) => stage.Centre + new Vector2(x, 0f);

    [Fact]
    public void Pressing_and_dragging_on_the_track_set_the_value_and_place_fill_and_handle()
    {
        // (-100 + 200) / 400 = 0.25.
        stage.Press(At(-100));
        Assert.Equal(0.25f, slider.Value, 4);
        stage.Move(At(102));
        stage.Move(At(100));
        stage.Release(At(100));

        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(300, 40), fill.Size);
        Assert.Equal(100f, handle.CanvasPosition.X - stage.Centre.X, 3);
        // The press and the two moves each change the value (0.25, 0.755, 0.75); the release at an
        // unchanged position adds no fourth entry.
        Assert.Equal(3, changes.Count);
        Assert.Equal(0.75f, changes[^1], 4);
    }

    [Fact]
    public void Grabbing_the_handle_moves_it_by_the_drag_not_to_the_pointer()
    {
        slider.Value = 0.5f;
        // At 0.5 the handle covers -20 to 20, so this press grabs it 10 right of its centre. That
        // offset is kept: dragging to 110 puts the handle at 100, or 0.75, where jumping to the
        // pointer would give 0.775.
        stage.Press(At(10));
        Assert.Equal(0.5f, slider.Value, 4);
        stage.Move(At(110));
        Assert.Equal(0.75f, slider.Value, 4);
    }

    [Fact]
    public void The_value_stays_in_range_is_set_quietly_on_request_and_ignores_a_switched_off_slider()
    {
        slider.Value = 1.5f;
        Assert.Equal(1f, slider.Value);
        slider.SetValueWithoutNotify(0.2f);
        Assert.Equal(0.2f, slider.Value);
        // Only the clamped 1 was announced; the quiet set to 0.2 left no entry.
        Assert.Equal([1f], changes);

        slider.Interactable = false;
        stage.Press(At(100));
        stage.Move(At(150));
        Assert.Equal(0.2f, slider.Value);
    }
}
