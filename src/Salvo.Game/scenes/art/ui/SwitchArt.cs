using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The on/off switch: a lit green track when on, a sunken slate one when off, and the white knob
/// that slides between the ends. The knob rests at ±<see cref="KnobTravel"/> from the track's centre.
/// </summary>
internal static class SwitchArt
{
    public const int TrackWidth = 192;
    public const int TrackHeight = 120;
    public const int KnobSize = 112;
    /// <summary>How far from the track's centre the knob's centre sits at either end.</summary>
    public const float KnobTravel = TrackHalfWidth - TrackHalfHeight;

    private const float TrackHalfWidth = TrackWidth * 0.5f - UiCanvas.ShadowMargin;
    private const float TrackHalfHeight = TrackHeight * 0.5f - UiCanvas.ShadowMargin;
    private const float KnobRadius = TrackHalfHeight - 5f;

    private static readonly Color OnTop = Color.FromHex("#6EF08C");
    private static readonly Color OnBottom = Color.FromHex("#16A04A");
    private static readonly Color OnEdge = Color.FromHex("#0B5A2A");
    private static readonly Color KnobTop = Color.FromHex("#FFFFFF");
    private static readonly Color KnobBottom = Color.FromHex("#C9D0EA");

    private static Shape Track => Shape.RoundedRect(Vector2.Zero, new Vector2(TrackHalfWidth, TrackHalfHeight), TrackHalfHeight);

    /// <summary>192 × 120, coloured: the green track of a switch that is on, a pill 144 × 72 with a soft glow.</summary>
    public static Sprite On()
    {
        var canvas = UiCanvas.New(TrackWidth, TrackHeight);
        var track = Track;
        track.OuterGlow(canvas, 14f, OnTop.WithAlpha(0.3f));
        track.Grow(2f).Fill(canvas, UiPalette.Outline);
        track.Fill(canvas, Paint.Vertical(TrackHalfHeight, OnTop, -TrackHalfHeight, OnBottom));
        track.Cut(track.Move(new Vector2(0f, -7f))).Fill(canvas, Paint.Soft(OnEdge.WithAlpha(0.6f), 4f));
        track.Grow(-1f).Edge(2f).Fill(canvas, Paint.Vertical(TrackHalfHeight, Color.White.WithAlpha(0.1f), -TrackHalfHeight, Color.White.WithAlpha(0.45f)));
        return canvas.ToSprite("ui.switch.on");
    }

    /// <summary>192 × 120, coloured: the sunken slate track of a switch that is off, the same pill as <see cref="On"/>.</summary>
    public static Sprite Off()
    {
        var canvas = UiCanvas.New(TrackWidth, TrackHeight);
        var track = Track;
        track.Grow(2f).Fill(canvas, UiPalette.Outline);
        var sunken = UiCanvas.New(TrackWidth, TrackHeight);
        track.Fill(sunken, Paint.Vertical(TrackHalfHeight, UiPalette.Slot, -TrackHalfHeight, UiPalette.SlotFloor));
        track.Cut(track.Move(new Vector2(0f, -8f))).Fill(sunken, Paint.Soft(Color.Black.WithAlpha(0.6f), 5f).Atop());
        canvas.Stamp(sunken);
        track.Grow(-1f).Edge(2f).Fill(canvas, Paint.Vertical(TrackHalfHeight, UiPalette.SlotRim.WithAlpha(0.2f), -TrackHalfHeight, UiPalette.SlotRim));
        return canvas.ToSprite("ui.switch.off");
    }

    /// <summary>112 × 112, coloured: the glossy white knob, a disc 62 across with its shadow; it fits inside either track.</summary>
    public static Sprite Knob()
    {
        var canvas = UiCanvas.New(KnobSize, KnobSize);
        var knob = Shape.Circle(Vector2.Zero, KnobRadius);
        knob.Shadow(canvas, new Vector2(0f, -4f), 8f, Color.Black.WithAlpha(0.55f));
        knob.Grow(1.5f).Fill(canvas, UiPalette.Outline.WithAlpha(0.6f));
        knob.Fill(canvas, Paint.Vertical(KnobRadius, KnobTop, -KnobRadius, KnobBottom));
        var gloss = Shape.Circle(new Vector2(0f, KnobRadius * 0.35f), KnobRadius * 0.6f).Intersect(knob.Grow(-4f));
        gloss.Fill(canvas, Paint.Vertical(KnobRadius, Color.White.WithAlpha(0.9f), 0f, Color.White.WithAlpha(0.15f)) with { Feather = 1.5f });
        return canvas.ToSprite("ui.switch.knob");
    }
}
