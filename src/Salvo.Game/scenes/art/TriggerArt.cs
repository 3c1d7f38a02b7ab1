using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Pickups and triggers the ball passes through: glowing outlines with open centres, so they
/// never read as solid blocks.
/// </summary>
internal static class TriggerArt
{
    private const float PixelsPerUnit = 400f;

    /// <summary>A ball and a plus in a green ring, 0.34 units across with its glow: smaller than a block.</summary>
    public static BlockPictures ExtraBall()
    {
        var canvas = new PixelCanvas(136, 136, PixelsPerUnit);
        var tint = Palette.ExtraBall;
        Halo(canvas, 0.122f, tint);
        var ball = new Vector2(-0.014f, -0.014f);
        canvas.FillCircle(ball, 0.05f, Paint.Soft(tint.WithAlpha(0.5f), 0.04f));
        canvas.FillCircle(ball, 0.044f, Paint.RadialGradient(ball + new Vector2(-0.015f, 0.018f), 0.075f, Color.White, Color.FromHex("#BFEFD9")));
        var plus = new Vector2(0.052f, 0.052f);
        Cross(canvas, plus, 0.024f, 0.026f, Paint.Soft(tint.WithAlpha(0.7f), 0.03f));
        Cross(canvas, plus, 0.024f, 0.013f, Color.White);
        return Icon("block13", canvas);
    }

    /// <summary>A double arrow across a ring: horizontal for a row laser, vertical for a column laser.</summary>
    public static BlockPictures Laser(string name, bool vertical)
    {
        var canvas = new PixelCanvas(160, 160, PixelsPerUnit);
        var tint = Palette.Laser;
        Halo(canvas, 0.15f, tint);
        Vector2 Turn(Vector2 v) => vertical ? new Vector2(v.Y, v.X) : v;
        var heads = new[]
        {
            new Polygon([Turn(new(0.118f, 0f)), Turn(new(0.066f, 0.045f)), Turn(new(0.066f, -0.045f))]),
            new Polygon([Turn(new(-0.118f, 0f)), Turn(new(-0.066f, -0.045f)), Turn(new(-0.066f, 0.045f))]),
        };
        var a = Turn(new Vector2(-0.08f, 0f));
        var b = Turn(new Vector2(0.08f, 0f));
        float Arrow(Vector2 p) => MathF.Min(Sdf.Segment(p, a, b) - 0.011f, MathF.Min(heads[0].Distance(p), heads[1].Distance(p)));
        var box = new Vector2(0.13f);
        canvas.Fill(p => Arrow(p) - 0.006f, -box, box, Paint.Soft(tint.WithAlpha(0.85f), 0.045f));
        canvas.Fill(Arrow, -box, box, Color.White);
        return Icon(name, canvas);
    }

    /// <summary>A burst of short rays: the ball leaves in a new direction.</summary>
    public static BlockPictures Diffuser()
    {
        var canvas = new PixelCanvas(160, 160, PixelsPerUnit);
        var tint = Palette.Diffuser;
        Halo(canvas, 0.15f, tint);
        for (int pass = 0; pass < 2; pass++)
        {
            Paint paint = pass == 0 ? Paint.Soft(tint.WithAlpha(0.8f), 0.04f) : Color.White;
            float grow = pass == 0 ? 0.008f : 0f;
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.Tau / 8f + MathF.PI / 8f;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                float length = k % 2 == 0 ? 0.112f : 0.085f;
                canvas.DrawPolyline([dir * 0.04f, dir * length], 0.02f + grow, paint, 0.008f + grow);
            }

            canvas.FillCircle(Vector2.Zero, 0.02f + grow, paint);
        }

        return Icon("block16", canvas);
    }

    /// <summary>
    /// A slice of the laser beam, 0.02 units long and 0.24 across: the same all along, so it can be
    /// stretched to any length. A white-hot core inside a blue band inside a wide soft glow.
    /// </summary>
    public static Sprite LaserBeam()
    {
        var canvas = new PixelCanvas(8, 96, PixelsPerUnit);
        var tint = Palette.Laser;
        var box = canvas.HalfSize;
        float Band(Vector2 p, float half) => MathF.Abs(p.Y) - half;
        canvas.Fill(p => Band(p, 0.01f), -box, box, Paint.Soft(tint.WithAlpha(0.4f), 0.09f));
        canvas.Fill(p => Band(p, 0.024f), -box, box, Paint.Soft(Palette.Lighten(tint, 0.2f), 0.016f));
        canvas.Fill(p => Band(p, 0.009f), -box, box, Paint.Soft(Color.White, 0.006f));
        return canvas.ToSprite("laser.beam");
    }

    /// <summary>The diffuser's glow while balls pass: a warm halo a little larger than the block.</summary>
    public static Sprite DiffuserGlow()
    {
        var canvas = new PixelCanvas(220, 220, PixelsPerUnit);
        var tint = Palette.Diffuser;
        canvas.FillCircle(Vector2.Zero, 0.17f, Paint.Soft(tint.WithAlpha(0.6f), 0.13f));
        canvas.FillRing(Vector2.Zero, 0.16f, 0.024f, Paint.Soft(Palette.Lighten(tint, 0.5f), 0.03f));
        return canvas.ToSprite("diffuser.glow");
    }

    /// <summary>A bright ring with a soft glow either side and a faint wash inside.</summary>
    private static void Halo(PixelCanvas canvas, float radius, Color tint)
    {
        canvas.FillCircle(Vector2.Zero, radius, tint.WithAlpha(0.1f));
        canvas.FillRing(Vector2.Zero, radius, 0.02f, Paint.Soft(tint.WithAlpha(0.55f), 0.05f));
        canvas.FillRing(Vector2.Zero, radius, 0.013f, Palette.Lighten(tint, 0.45f));
    }

    private static void Cross(PixelCanvas canvas, Vector2 at, float arm, float width, Paint paint)
    {
        var h = new Vector2(arm, 0f);
        var v = new Vector2(0f, arm);
        canvas.Fill(p => MathF.Min(Sdf.Segment(p, at - h, at + h), Sdf.Segment(p, at - v, at + v)) - width * 0.5f, at - new Vector2(arm + width), at + new Vector2(arm + width), paint);
    }

    private static BlockPictures Icon(string name, PixelCanvas canvas) =>
        new([], [], [], canvas.ToWhiteSprite(name + ".flash"), canvas.ToSprite(name));
}
