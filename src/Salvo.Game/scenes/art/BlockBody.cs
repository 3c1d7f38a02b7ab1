using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// The coloured body of a block with one outline. Its light and shade do not depend on the
/// colour, so they are painted once and laid over each shade's rim and face.
/// </summary>
internal sealed class BlockBody
{
    private const float H = Silhouette.Half;

    private readonly Silhouette _shape;
    private readonly PixelCanvas _light = BlockArt.NewCanvas();

    public BlockBody(Silhouette shape)
    {
        _shape = shape;
        const float rim = BlockArt.Rim;
        // A shaded foot, a thin bevel highlight catching the light from above, and a soft top sheen.
        shape.Band(_light, Paint.Vertical(0f, Color.Black.WithAlpha(0f), -H, Color.Black.WithAlpha(0.22f)), rim, 0.014f);
        shape.Band(_light, Paint.Vertical(H, Color.White.WithAlpha(0.65f), -H, Color.White.WithAlpha(0.05f)), rim, 0.006f);
        shape.Fill(_light, Paint.Vertical(H, Color.White.WithAlpha(0.2f), 0.03f, Color.White.WithAlpha(0f)), rim + 0.006f);
    }

    /// <summary>A dark rim round a face lit from above, with the shared light laid on top.</summary>
    public PixelCanvas Picture(Color tone)
    {
        var canvas = BlockArt.NewCanvas();
        _shape.Fill(canvas, tone.Shade(0.55f));
        _shape.Fill(canvas, Paint.Vertical(H, Palette.Lighten(tone, 0.25f), -H, tone.Shade(0.82f)), BlockArt.Rim);
        canvas.Stamp(_light, Blend.Atop);
        return canvas;
    }
}
