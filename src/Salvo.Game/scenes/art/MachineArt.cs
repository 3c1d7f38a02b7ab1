using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Fixed and mechanical blocks. Fixed ones sit in a riveted steel frame so they read as bolted
/// down; mechanical ones show a cog when open and closed shutters when locked. The face carries
/// the shade colour, so strength still reads at a glance.
/// </summary>
internal static class MachineArt
{
    private static readonly Silhouette Shape = Silhouette.Square(0.045f);
    /// <summary>Width of the frame round the face.</summary>
    private const float Rail = 0.04f;

    public static BlockPictures Fixed(int seed)
    {
        var frame = Frame(steel: true);
        return BlockArt.Build("block6", Shape, seed, s => Faced(frame, s, Plate));
    }

    public static BlockPictures Mechanical(string name, int seed, bool steel, bool closed)
    {
        var frame = Frame(steel);
        if (closed) return BlockArt.Build(name, Shape, seed, s => Faced(frame, s, Shutters));
        var cog = Cog();
        return BlockArt.Build(name, Shape, seed, s =>
        {
            var canvas = Faced(frame, s, Plate);
            canvas.Stamp(cog);
            return canvas;
        });
    }

    /// <summary>The lock laid over a closed mechanical block: a badge in its top-right corner, clear of the count.</summary>
    public static Sprite Lock()
    {
        var canvas = BlockArt.NewCanvas();
        var c = new Vector2(0.142f, 0.142f);
        canvas.FillCircle(c + new Vector2(0.004f, -0.006f), 0.066f, Paint.Soft(Color.Black.WithAlpha(0.45f), 0.02f));
        canvas.FillCircle(c, 0.062f, Paint.Vertical(c.Y + 0.062f, Palette.GunmetalLight, c.Y - 0.062f, Palette.Ink));
        canvas.FillRing(c, 0.057f, 0.008f, Paint.Vertical(c.Y + 0.06f, Palette.GoldLight, c.Y - 0.06f, Palette.Gold));
        var hoop = c + new Vector2(0f, 0.012f);
        canvas.Fill(p => MathF.Max(MathF.Abs(Sdf.Circle(p, hoop, 0.019f)) - 0.0065f, hoop.Y - 0.008f - p.Y), hoop - new Vector2(0.03f), hoop + new Vector2(0.03f), Palette.GoldLight);
        var body = c + new Vector2(0f, -0.016f);
        canvas.FillRoundedRect(body, new Vector2(0.031f, 0.024f), 0.007f, Paint.Vertical(body.Y + 0.024f, Palette.GoldLight, body.Y - 0.024f, Palette.Gold));
        canvas.FillCircle(body + new Vector2(0f, 0.004f), 0.0075f, Palette.GoldDark);
        canvas.DrawLine(body + new Vector2(0f, 0.002f), body + new Vector2(0f, -0.012f), 0.006f, Palette.GoldDark);
        return canvas.ToSprite("mechanical.lock");
    }

    /// <summary>The frame and its fixings, the same on every shade.</summary>
    private static PixelCanvas Frame(bool steel)
    {
        var canvas = BlockArt.NewCanvas();
        const float h = Silhouette.Half;
        Shape.Fill(canvas, Palette.Ink);
        Shape.Fill(canvas, steel
            ? Paint.Vertical(h, Palette.SteelLight, -h, Palette.SteelDark)
            : Paint.Vertical(h, Palette.GunmetalLight, -h, Palette.Gunmetal), 0.005f);
        Shape.Band(canvas, Paint.Vertical(h, Color.White.WithAlpha(0.5f), -h, Color.White.WithAlpha(0f)), 0.005f, 0.005f);
        // A dark lip all round the face makes it sit in the frame rather than on it.
        canvas.FillRoundedRect(Vector2.Zero, new Vector2(h - Rail + 0.005f), 0.025f, Palette.Ink.WithAlpha(0.85f));
        if (steel) Rivets(canvas);
        else Bolts(canvas);
        return canvas;
    }

    private static PixelCanvas Faced(PixelCanvas frame, int shade, Action<PixelCanvas, Color> face)
    {
        var canvas = frame.Clone();
        face(canvas, Palette.Breakable[shade]);
        return canvas;
    }

    /// <summary>Open: a plain plate in a slightly quieter version of the shade colour.</summary>
    private static void Plate(PixelCanvas canvas, Color shade)
    {
        var tone = Palette.Mute(shade, 0.15f).Shade(0.92f);
        var inner = new Vector2(Silhouette.Half - Rail);
        canvas.FillRoundedRect(Vector2.Zero, inner, 0.02f, Paint.Vertical(inner.Y, Palette.Lighten(tone, 0.15f), -inner.Y, tone.Shade(0.8f)));
        canvas.FillRoundedRect(new Vector2(0f, inner.Y - 0.01f), new Vector2(inner.X, 0.01f), 0.01f, Paint.Vertical(inner.Y, Color.Black.WithAlpha(0.3f), inner.Y - 0.02f, Color.Black.WithAlpha(0f)).Atop());
    }

    /// <summary>A cog pressed faintly into the face; a layer of its own so it is drawn once for every shade.</summary>
    private static PixelCanvas Cog()
    {
        var canvas = BlockArt.NewCanvas();
        var ink = Color.Black.WithAlpha(0.2f);
        const int teeth = 10;
        var toothShapes = new Polygon[teeth];
        for (int k = 0; k < teeth; k++)
        {
            float a = k * MathF.Tau / teeth;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X);
            toothShapes[k] = new Polygon([along * 0.09f - across * 0.02f, along * 0.14f - across * 0.013f, along * 0.14f + across * 0.013f, along * 0.09f + across * 0.02f]);
        }

        // Teeth and rim in one pass, minus the hub hole, so overlaps do not darken.
        canvas.Fill(p =>
        {
            float d = Sdf.Circle(p, Vector2.Zero, 0.112f);
            foreach (var t in toothShapes) d = MathF.Min(d, t.Distance(p));
            return MathF.Max(d, -Sdf.Circle(p, Vector2.Zero, 0.072f));
        }, new Vector2(-0.15f), new Vector2(0.15f), Paint.Soft(ink, 0.004f));
        canvas.FillRing(Vector2.Zero, 0.03f, 0.012f, ink);
        return canvas;
    }

    /// <summary>Closed: metal slats over the face, its colour glowing through the gaps between them.</summary>
    private static void Shutters(PixelCanvas canvas, Color tone)
    {
        var inner = new Vector2(Silhouette.Half - Rail);
        canvas.FillRoundedRect(Vector2.Zero, inner, 0.02f, Palette.Lighten(tone, 0.2f));
        var metal = Color.Lerp(Palette.GunmetalLight, tone, 0.55f);
        const int count = 4;
        const float gap = 0.011f;
        float pitch = inner.Y * 2f / count;
        for (int k = 0; k < count; k++)
        {
            float top = inner.Y - k * pitch;
            var c = new Vector2(0f, top - pitch * 0.5f);
            canvas.FillRoundedRect(c, new Vector2(inner.X, (pitch - gap) * 0.5f), 0.008f, Paint.Vertical(top, Palette.Lighten(metal, 0.3f), top - pitch, metal.Shade(0.6f)));
        }
    }

    private static void Rivets(PixelCanvas canvas)
    {
        // Tucked into the frame's rounded corners, clear of the face.
        float at = Silhouette.Half - Rail * 0.5f - 0.01f;
        foreach (var c in new Vector2[] { new(-at, -at), new(at, -at), new(at, at), new(-at, at) }) Stud(canvas, c, 0.0135f);
    }

    private static void Bolts(PixelCanvas canvas)
    {
        float at = Silhouette.Half - Rail * 0.5f - 0.002f;
        foreach (var c in new[] { new Vector2(0f, at), new Vector2(0f, -at), new Vector2(at, 0f), new Vector2(-at, 0f) })
            Stud(canvas, c, 0.011f);
    }

    private static void Stud(PixelCanvas canvas, Vector2 c, float r)
    {
        canvas.FillCircle(c + new Vector2(0.002f, -0.003f), r, Color.Black.WithAlpha(0.45f));
        canvas.FillCircle(c, r, Paint.RadialGradient(c + new Vector2(-r * 0.4f, r * 0.4f), r * 1.6f, Color.White, Palette.SteelDark));
    }
}
