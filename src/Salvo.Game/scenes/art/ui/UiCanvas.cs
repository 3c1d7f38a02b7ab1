using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// What every UI picture shares: one pixel per canvas unit of the 1080 × 1920 reference screen,
/// so pictures are crisp at 1:1 in a 1080-wide window, and one light from above for every shadow.
/// </summary>
internal static class UiCanvas
{
    public const float PixelsPerUnit = 1f;
    /// <summary>Room round a raised piece for its drop shadow, the same on every side.</summary>
    public const int ShadowMargin = 24;
    public const float ShadowBlur = 18f;
    public static readonly Vector2 ShadowOffset = new(0f, -6f);
    public static readonly Color ShadowColor = Color.Black.WithAlpha(0.5f);

    public static PixelCanvas New(int width, int height) => new(width, height, PixelsPerUnit);

    /// <summary>A neutral grey: tinted pictures shade in greys so the tint keeps its hue.</summary>
    public static Color Grey(float level, float alpha = 1f) => new(level, level, level, alpha);

    /// <summary>The drop shadow every raised piece casts.</summary>
    public static void CastShadow(PixelCanvas canvas, Shape shape) => shape.Shadow(canvas, ShadowOffset, ShadowBlur, ShadowColor);
}
