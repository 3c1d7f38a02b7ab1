using System.Collections.Immutable;
using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The faces of the bonus roll: an ivory die seen from the front, a little of its underside
/// showing below the face, with sunken navy pips (the single pip of one is red and larger).
/// </summary>
internal static class DiceArt
{
    public const int Faces = 6;
    public const int Size = 288;

    private const float Half = Size * 0.5f - UiCanvas.ShadowMargin;
    private const float Radius = 52f;
    private const float Depth = 16f;
    private const float PipSpacing = 64f;
    private const float PipRadius = 21f;

    private static readonly Color FaceTop = Color.FromHex("#FFFFFF");
    private static readonly Color FaceBottom = Color.FromHex("#E3E7F5");
    private static readonly Color SideTop = Color.FromHex("#B9C1DE");
    private static readonly Color SideBottom = Color.FromHex("#7C86AE");
    private static readonly Color PipDeep = Color.FromHex("#10143F");
    private static readonly Color PipFloor = Color.FromHex("#2C3590");
    private static readonly Color AcePipDeep = Color.FromHex("#8E0E34");
    private static readonly Color AcePipFloor = Color.FromHex("#E2316C");

    // Pip places on a 3 × 3 grid, x then y in steps of the pip spacing, for faces 1 to 6.
    private static readonly ImmutableArray<ImmutableArray<(int X, int Y)>> Layouts =
    [
        [(0, 0)],
        [(1, 1), (-1, -1)],
        [(1, 1), (0, 0), (-1, -1)],
        [(-1, 1), (1, 1), (-1, -1), (1, -1)],
        [(-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1)],
        [(-1, 1), (-1, 0), (-1, -1), (1, 1), (1, 0), (1, -1)],
    ];

    /// <summary>Face <paramref name="pips"/> (1 to 6), <see cref="Size"/> square, coloured, the die 240 across.</summary>
    public static Sprite Face(int pips)
    {
        var canvas = UiCanvas.New(Size, Size);
        var body = Shape.RoundedRect(Vector2.Zero, new Vector2(Half), Radius);
        var faceCentre = new Vector2(0f, Depth * 0.5f);
        var face = Shape.RoundedRect(faceCentre, new Vector2(Half - 4f, Half - 4f - Depth * 0.5f), Radius - 4f);
        UiCanvas.CastShadow(canvas, body);
        body.Grow(3f).Fill(canvas, UiPalette.Outline);
        body.Fill(canvas, Paint.Vertical(0f, SideTop, -Half, SideBottom));
        face.Fill(canvas, Paint.Vertical(Half, FaceTop, -Half + Depth, FaceBottom));
        // Light thrown back into the lower rim.
        float rimTop = -Half + Depth + Radius * 0.7f;
        face.Edge(2.5f).Intersect(Shape.Below(rimTop)).Fill(canvas, Paint.Vertical(rimTop, Color.White.WithAlpha(0f), -Half + Depth, Color.White.WithAlpha(0.85f)));
        // A soft sheen across the upper face, as on polished bone.
        face.Grow(-10f).Intersect(Shape.Above(Half * 0.35f)).Fill(canvas, Paint.Vertical(Half, Color.White.WithAlpha(0.7f), Half * 0.35f, Color.White.WithAlpha(0f)) with { Feather = 2f });
        bool ace = pips == 1;
        foreach (var (x, y) in Layouts[pips - 1])
            Pip(canvas, faceCentre + new Vector2(x, y) * PipSpacing, ace ? PipRadius * 1.45f : PipRadius, ace);
        return canvas.ToSprite("ui.die." + pips);
    }

    // A hollow pressed into the face: dark at its upper rim where the face shades it, lit at its lower rim.
    private static void Pip(PixelCanvas canvas, Vector2 at, float radius, bool ace)
    {
        var pip = Shape.Circle(at, radius);
        pip.Fill(canvas, Paint.Vertical(at.Y + radius, ace ? AcePipDeep : PipDeep, at.Y - radius, ace ? AcePipFloor : PipFloor));
        pip.Edge(2.5f).Intersect(Shape.Below(at.Y - radius * 0.3f)).Fill(canvas, Color.White.WithAlpha(0.55f));
    }
}
