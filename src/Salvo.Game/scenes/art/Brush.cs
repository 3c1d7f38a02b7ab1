/*
 * Turns a Paint into per-pixel colour and blends it into rows of premultiplied pixels.
 * PixelCanvas.Fill builds one brush per shape, then calls Run for tiles wholly inside the shape
 * and Put for pixels near its edge. Both take the paint's colour from ColorAt and finish with the
 * same blend arithmetic, so the two kinds of tile meet without a seam. The static Composite also
 * serves PixelCanvas.Stamp, which has no paint.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>A <see cref="Paint"/> prepared for one fill: premultiplied colours and the canvas's pixel grid.</summary>
internal readonly struct Brush
{
    private readonly Vector4 _from;
    private readonly Vector4 _to;
    private readonly Vector2 _origin;
    private readonly float _span;
    private readonly bool _radial;
    private readonly bool _uniform;
    private readonly bool _smooth;
    private readonly Blend _blend;
    private readonly float _pixel;
    private readonly float _cx;
    private readonly float _cy;

    public Brush(Paint paint, float pixel, float cx, float cy)
    {
        _from = Premultiply(paint.From);
        _to = Premultiply(paint.To);
        _origin = paint.Origin;
        _span = paint.Span;
        _radial = paint.Radial;
        _uniform = _from == _to;
        _smooth = paint.Feather > 0f;
        _blend = paint.Blend;
        _pixel = pixel;
        _cx = cx;
        _cy = cy;
    }

    /// <summary>Paints a run of fully covered pixels starting at column <paramref name="i0"/> of row <paramref name="j"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(Span<Vector4> row, int i0, int j)
    {
        // Only a two-colour radial gradient changes along a row; a vertical one depends on j
        // alone, so the code below computes one colour for the whole run.
        if (_radial && !_uniform)
        {
            for (int n = 0; n < row.Length; n++) Composite(ref row[n], ColorAt(i0 + n, j));
            return;
        }

        var color = ColorAt(i0, j);
        switch (_blend)
        {
            case Blend.Over:
                for (int n = 0; n < row.Length; n++) row[n] = color + row[n] * (1f - color.W);
                break;
            default:
                for (int n = 0; n < row.Length; n++) Composite(ref row[n], color);
                break;
        }
    }

    /// <summary>Paints one pixel at partial coverage; feathered paints ease it for a soft glow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Put(ref Vector4 dst, int i, int j, float cover)
    {
        // Smoothstep keeps 0, 0.5 and 1 in place and flattens both ends: coverage 0.25 becomes
        // about 0.16. Cover must already be within 0 to 1.
        if (_smooth) cover = cover * cover * (3f - 2f * cover);
        Composite(ref dst, ColorAt(i, j) * cover);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 ColorAt(int i, int j)
    {
        if (_uniform) return _from;
        // Row 0 is the top while y points up, and 0.5 samples the pixel's centre: with _cy at 32,
        // row 0 lies 31.5 pixels above the middle and row 63 as far below.
        float y = (_cy - j - 0.5f) * _pixel;
        if (!_radial) return Vector4.Lerp(_from, _to, Math.Clamp((_origin.Y - y) / _span, 0f, 1f));
        var p = new Vector2((i + 0.5f - _cx) * _pixel, y);
        return Vector4.Lerp(_from, _to, Math.Clamp(Vector2.Distance(p, _origin) / _span, 0f, 1f));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Composite(ref Vector4 dst, Vector4 src) => Composite(ref dst, src, _blend);

    /// <summary>Composites premultiplied <paramref name="src"/>, which already carries its coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Composite(ref Vector4 dst, Vector4 src, Blend blend)
    {
        float keep = 1f - src.W;
        switch (blend)
        {
            case Blend.Over:
                dst = src + dst * keep;
                break;
            case Blend.Atop:
                float under = dst.W;
                // Scaling by the existing alpha and then restoring it confines the paint to what
                // is already there; an empty pixel stays empty.
                dst = src * under + dst * keep;
                dst.W = under;
                break;
            case Blend.Erase:
                dst *= keep;
                break;
        }
    }

    private static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
}
