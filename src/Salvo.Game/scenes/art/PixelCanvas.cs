using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// A small software painter. Coordinates are world units with the origin at the canvas centre and
/// y up, so a shape is described where it will appear around the sprite's pivot. Edges are
/// anti-aliased analytically from signed distances over one pixel. Colour is kept premultiplied
/// in floats so stacked translucent layers composite exactly.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>Side in pixels of the square tiles that <see cref="Fill"/> accepts or skips whole.</summary>
    private const int Tile = 4;

    /// <summary>Rows rather than one array keep every buffer off the large-object heap, whose collections cost more than the painting.</summary>
    private readonly Vector4[][] _rows;

    public PixelCanvas(int width, int height, float pixelsPerUnit)
    {
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        _rows = new Vector4[height][];
        for (int j = 0; j < height; j++) _rows[j] = new Vector4[width];
    }

    private PixelCanvas(PixelCanvas source)
    {
        Width = source.Width;
        Height = source.Height;
        PixelsPerUnit = source.PixelsPerUnit;
        _rows = new Vector4[Height][];
        for (int j = 0; j < Height; j++) _rows[j] = (Vector4[])source._rows[j].Clone();
    }

    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    /// <summary>One pixel in units: the anti-aliasing width.</summary>
    public float PixelSize => 1f / PixelsPerUnit;
    /// <summary>Half the canvas in units: shapes at ±this touch its edges.</summary>
    public Vector2 HalfSize => new(Width * 0.5f / PixelsPerUnit, Height * 0.5f / PixelsPerUnit);

    public PixelCanvas Clone() => new(this);

    /// <summary>The same coverage in plain white: a hit flash that matches the picture exactly.</summary>
    public Sprite ToWhiteSprite(string name)
    {
        var rgba = new byte[Width * Height * 4];
        Array.Fill(rgba, (byte)255);
        for (int j = 0; j < Height; j++)
        {
            var row = _rows[j];
            for (int i = 0; i < Width; i++) rgba[(j * Width + i) * 4 + 3] = (byte)(MathF.Min(row[i].W, 1f) * 255f + 0.5f);
        }

        return new Sprite(name, Width, Height, rgba, PixelsPerUnit);
    }

    /// <summary>Composites a layer of the same size onto this canvas, pixel for pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Stamp(PixelCanvas layer, Blend blend = Blend.Over)
    {
        if (layer.Width != Width || layer.Height != Height) throw new ArgumentException("Layers must match the canvas size.", nameof(layer));
        for (int j = 0; j < Height; j++)
        {
            var row = _rows[j];
            var over = layer._rows[j];
            for (int i = 0; i < row.Length; i++)
            {
                if (over[i].W > 0f) Brush.Composite(ref row[i], over[i], blend);
            }
        }
    }

    public void FillRoundedRect(Vector2 center, Vector2 halfSize, float radius, Paint paint) =>
        Fill(p => Sdf.RoundedRect(p, center, halfSize, radius), center - halfSize, center + halfSize, paint);

    /// <summary>An outline of the given width centred on the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(Vector2 center, Vector2 halfSize, float radius, float width, Paint paint)
    {
        var reach = halfSize + new Vector2(width * 0.5f);
        Fill(p => MathF.Abs(Sdf.RoundedRect(p, center, halfSize, radius)) - width * 0.5f, center - reach, center + reach, paint);
    }

    public void FillCircle(Vector2 center, float radius, Paint paint) =>
        Fill(p => Sdf.Circle(p, center, radius), center - new Vector2(radius), center + new Vector2(radius), paint);

    /// <summary>A ring of the given width centred on the circle of <paramref name="radius"/>.</summary>
    public void FillRing(Vector2 center, float radius, float width, Paint paint)
    {
        var reach = new Vector2(radius + width * 0.5f);
        Fill(p => MathF.Abs(Sdf.Circle(p, center, radius)) - width * 0.5f, center - reach, center + reach, paint);
    }

    /// <summary>A convex polygon in either winding; <paramref name="cornerRadius"/> rounds it without growing it.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, float cornerRadius = 0f)
    {
        var outline = new Polygon(points);
        var core = cornerRadius > 0f ? outline.Inset(cornerRadius) : outline;
        Fill(p => core.Distance(p) - cornerRadius, outline.Min, outline.Max, paint);
    }

    /// <summary>A segment with round caps.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float width, Paint paint)
    {
        var reach = new Vector2(width * 0.5f);
        Fill(p => Sdf.Segment(p, a, b) - width * 0.5f, Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach, paint);
    }

    /// <summary>
    /// A chain of segments painted in one pass, so translucent joints do not darken; the width
    /// can taper to <paramref name="endWidth"/> at the last point.
    /// </summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Paint paint, float? endWidth = null)
    {
        var chain = points.ToArray();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in chain)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        float startHalf = width * 0.5f;
        float endHalf = (endWidth ?? width) * 0.5f;
        var reach = new Vector2(MathF.Max(startHalf, endHalf));
        Fill(p => Sdf.Stroke(p, chain, startHalf, endHalf), min - reach, max + reach, paint);
    }

    /// <summary>
    /// Paints by a signed distance function (negative inside) over the box from
    /// <paramref name="min"/> to <paramref name="max"/>, widened by the edge softness. The function
    /// must not change faster than the distance moved, as true distances do: that lets whole tiles
    /// far inside or outside be decided from one sample at their centre, so only the pixels along
    /// an edge pay for a distance each.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Func<Vector2, float> distance, Vector2 min, Vector2 max, Paint paint)
    {
        float px = PixelSize;
        float edge = px + paint.Feather;
        float reach = edge * 0.5f;
        float cx = Width * 0.5f;
        float cy = Height * 0.5f;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - reach) * PixelsPerUnit + cx - 0.5f));
        int x1 = Math.Min(Width, (int)MathF.Ceiling((max.X + reach) * PixelsPerUnit + cx + 0.5f));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - 0.5f - (max.Y + reach) * PixelsPerUnit));
        int y1 = Math.Min(Height, (int)MathF.Ceiling(cy + 0.5f - (min.Y - reach) * PixelsPerUnit));
        // The farthest pixel centre in a tile is (Tile - 1) / 2 · √2 pixels from the tile's centre.
        float tileReach = (Tile - 1) * 0.7072f * px + reach;
        var brush = new Brush(paint, px, cx, cy);
        for (int ty = y0; ty < y1; ty += Tile)
        {
            int ty1 = Math.Min(ty + Tile, y1);
            for (int tx = x0; tx < x1; tx += Tile)
            {
                int tx1 = Math.Min(tx + Tile, x1);
                float centre = distance(new Vector2(((tx + tx1) * 0.5f - cx) * px, (cy - (ty + ty1) * 0.5f) * px));
                if (centre >= tileReach) continue;
                if (centre <= -tileReach)
                {
                    for (int j = ty; j < ty1; j++) brush.Run(_rows[j].AsSpan(tx, tx1 - tx), tx, j);
                    continue;
                }

                for (int j = ty; j < ty1; j++)
                {
                    float y = (cy - j - 0.5f) * px;
                    for (int i = tx; i < tx1; i++)
                    {
                        float cover = 0.5f - distance(new Vector2((i + 0.5f - cx) * px, y)) / edge;
                        if (cover > 0f) brush.Put(ref _rows[j][i], i, j, MathF.Min(cover, 1f));
                    }
                }
            }
        }
    }

    /// <summary>The picture as a sprite; a <paramref name="border"/> makes it nine-slice for stretching on the UI.</summary>
    public Sprite ToSprite(string name, SpriteBorder border = default) => new(name, Width, Height, ToRgba(), PixelsPerUnit) { Border = border };

    /// <summary>
    /// Straight RGBA8. Fully transparent pixels take the colour of the nearest painted pixel in
    /// their row (or of the nearest painted row), because bilinear filtering and mipmaps blend
    /// straight colour and would otherwise pull a dark fringe into every edge.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte[] ToRgba()
    {
        var rgba = new byte[Width * Height * 4];
        var painted = new bool[Height];
        for (int j = 0; j < Height; j++) painted[j] = ConvertRow(rgba, j);
        var source = new int[Height];
        int above = -1;
        for (int j = 0; j < Height; j++) source[j] = above = painted[j] ? j : above;
        int below = -1;
        for (int j = Height - 1; j >= 0; j--)
        {
            if (painted[j]) below = j;
            else if (below >= 0 && (source[j] < 0 || below - j < j - source[j])) source[j] = below;
        }

        for (int j = 0; j < Height; j++)
        {
            if (!painted[j] && source[j] >= 0)
                Array.Copy(rgba, source[j] * Width * 4, rgba, j * Width * 4, Width * 4);
        }

        // The copied rows brought their alpha along; those pixels must stay transparent.
        for (int j = 0; j < Height; j++)
        {
            if (painted[j]) continue;
            for (int k = j * Width * 4 + 3; k < (j + 1) * Width * 4; k += 4) rgba[k] = 0;
        }

        return rgba;
    }

    /// <summary>Converts one row and bleeds its colour sideways into the gaps; false when the row is empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ConvertRow(byte[] rgba, int j)
    {
        var src = _rows[j].AsSpan();
        var dst = rgba.AsSpan(j * Width * 4, Width * 4);
        var packed = MemoryMarshal.Cast<byte, uint>(dst);
        var half = Vector128.Create(0.5f);
        int painted = 0;
        for (int i = 0; i < src.Length; i++)
        {
            var p = src[i];
            if (p.W < 0.5f / 255f) continue;
            var c = Vector4.Min(p * (255f / p.W), new Vector4(255f));
            c.W = MathF.Min(p.W, 1f) * 255f;
            // Narrowed int → ushort → byte, the four channels land in the low four bytes: RGBA in
            // memory on the little-endian machines the game runs on.
            var ints = Vector128.ConvertToInt32Native(c.AsVector128() + half).AsUInt32();
            var shorts = Vector128.Narrow(ints, ints);
            packed[i] = Vector128.Narrow(shorts, shorts).AsUInt32().ToScalar();
            painted++;
        }

        if (painted == 0) return false;
        if (painted == Width) return true;
        int last = -1;
        for (int i = 0; i <= Width; i++)
        {
            if (i < Width && dst[i * 4 + 3] == 0) continue;
            // A gap takes the colour of whichever painted end is closer.
            for (int g = last + 1; g < i; g++)
            {
                int nearer = last >= 0 && (i == Width || g - last <= i - g) ? last : i;
                dst[g * 4] = dst[nearer * 4];
                dst[g * 4 + 1] = dst[nearer * 4 + 1];
                dst[g * 4 + 2] = dst[nearer * 4 + 2];
            }

            last = i;
        }

        return true;
    }
}
