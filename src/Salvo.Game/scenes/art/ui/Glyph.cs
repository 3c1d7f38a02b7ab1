using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Paints icon shapes: white on a clear 96 × 96 canvas, drawn within about 40 units of its centre, so a tint colours them.</summary>
internal static class Glyph
{
    public const int Size = 96;

    public static Sprite Paint(string name, Shape glyph)
    {
        var canvas = UiCanvas.New(Size, Size);
        glyph.Fill(canvas, Color.White);
        return canvas.ToSprite("ui.icon." + name);
    }

    /// <summary>The point at <paramref name="degrees"/> on the circle round <paramref name="center"/>.</summary>
    public static Vector2 On(Vector2 center, float radius, float degrees) =>
        center + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    public static float Radians(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>
    /// <paramref name="count"/> evenly spaced wedges from the centre out to <paramref name="reach"/>,
    /// each <paramref name="halfDegrees"/> either side of its direction: the rays behind a prize.
    /// </summary>
    public static void Rays(PixelCanvas canvas, int count, float reach, float halfDegrees, Paint paint)
    {
        for (int k = 0; k < count; k++)
        {
            float a = k * 360f / count;
            Shape.Convex([Vector2.Zero, On(Vector2.Zero, reach, a - halfDegrees), On(Vector2.Zero, reach, a + halfDegrees)]).Fill(canvas, paint);
        }
    }
}
