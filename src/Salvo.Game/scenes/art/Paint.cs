using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// What a shape is filled with: a solid colour or a two-stop vertical or radial gradient, plus how
/// soft its edge is and how it blends. Positions are in the canvas's units.
/// </summary>
public readonly record struct Paint
{
    private Paint(Color from, Color to, Vector2 origin, float span, bool radial)
    {
        From = from;
        To = to;
        Origin = origin;
        Span = span;
        Radial = radial;
    }

    public Color From { get; }
    public Color To { get; }
    /// <summary>Where the gradient starts: its top edge, or the radial centre.</summary>
    public Vector2 Origin { get; }
    /// <summary>Signed distance from the origin to the end colour: downwards, or the radius.</summary>
    public float Span { get; }
    public bool Radial { get; }
    /// <summary>Extra edge softness in units on top of the one-pixel anti-aliasing; used for glows.</summary>
    public float Feather { get; init; }
    public Blend Blend { get; init; } = Blend.Over;

    /// <summary>Takes away whatever the shape covers.</summary>
    public static Paint Eraser => new Paint(Color.White, Color.White, Vector2.Zero, 1f, false) with { Blend = Blend.Erase };

    public static Paint Solid(Color color) => new(color, color, Vector2.Zero, 1f, false);

    public static Paint Vertical(float topY, Color top, float bottomY, Color bottom) =>
        new(top, bottom, new Vector2(0f, topY), topY - bottomY, false);

    public static Paint RadialGradient(Vector2 center, float radius, Color inner, Color outer) =>
        new(inner, outer, center, radius, true);

    /// <summary>A solid colour whose edge fades over <paramref name="feather"/> units: glows and soft shadows.</summary>
    public static Paint Soft(Color color, float feather) => Solid(color) with { Feather = feather };

    public static implicit operator Paint(Color color) => Solid(color);


    public Paint Atop() => this with { Blend = Blend.Atop };
}
