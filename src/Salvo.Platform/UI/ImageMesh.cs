/*
 * Turns an image's type, fill settings and rectangle into quads appended to the caller's vertex
 * list. Build picks one of three paths: a nine-slice grid, a partial fill, or one quad with the
 * full texture. Straight fills are cut here, while radial ones go to RadialFill. No state is kept
 * between calls, so the result depends on the image and rectangle passed in.
 */
using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>The quads of an <see cref="Image"/>: simple, nine-slice or filled.</summary>
internal static class ImageMesh
{
    public static void Build(Image image, List<UiVertex> into, in UiRect rect)
    {
        var color = Color32.From(image.Color);
        switch (image.Type)
        {
            // A sliced image with no sprite or an empty border fails this pattern and falls to the
            // default, drawn as one stretched quad.
            case ImageType.Sliced when image.Sprite is { Border.IsEmpty: false } sprite:
                Sliced(into, rect, sprite, color);
                break;
            case ImageType.Filled:
                Filled(image, into, rect, color);
                break;
            default:
                UiQuads.Add(into, rect, UiQuads.FullUv, color);
                break;
        }
    }

    private static void Sliced(List<UiVertex> into, in UiRect rect, Sprite sprite, Color32 color)
    {
        var border = sprite.Border;
        // Converts border widths from texture pixels to the rectangle's units; doubling the
        // sprite's pixels per unit halves the drawn border.
        float unitsPerPixel = Canvas.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        // Edges wider than the rectangle shrink together so the corners still meet.
        var (left, right) = Fit(border.Left * unitsPerPixel, border.Right * unitsPerPixel, rect.Width);
        var (bottom, top) = Fit(border.Bottom * unitsPerPixel, border.Top * unitsPerPixel, rect.Height);
        Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax };
        // Texture cuts use the unshrunk border, so when Fit narrows an edge its whole strip is
        // squeezed, not cropped.
        Span<float> us = stackalloc float[] { 0f, (float)border.Left / sprite.Width, 1f - (float)border.Right / sprite.Width, 1f };
        // v runs down the texture, so the bottom edge of the rectangle is v = 1.
        Span<float> vs = stackalloc float[] { 1f, 1f - (float)border.Bottom / sprite.Height, (float)border.Top / sprite.Height, 0f };
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var area = UiRect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                // Rows go upward while v falls, so the row's upper cut, vs[row + 1], is the
                // minimum.
                var uv = UiRect.FromMinMax(new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row]));
                UiQuads.Add(into, area, uv, color);
            }
    }

    /// <summary>
    /// With low 30, high 10 and length 20, shrink is 0.5, giving 15 and 5 and no middle. The sum
    /// test also prevents division by zero, and a negative length counts as zero.
    /// </summary>
    private static (float Low, float High) Fit(float low, float high, float length)
    {
        float sum = low + high;
        if (sum <= length || sum <= 0f) return (low, high);
        float shrink = Math.Max(0f, length) / sum;
        return (low * shrink, high * shrink);
    }

    private static void Filled(Image image, List<UiVertex> into, in UiRect rect, Color32 color)
    {
        float amount = image.FillAmount;
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    bool fromRight = image.FillOrigin == FillOrigin.Right;
                    float width = rect.Width * amount;
                    var area = rect with { X = fromRight ? rect.XMax - width : rect.X, Width = width };
                    // Texture and rectangle are cut by the same share, so the picture is revealed,
                    // not squashed: 0.25 from the right shows u 0.75 to 1.
                    var uv = UiQuads.FullUv with { X = fromRight ? 1f - amount : 0f, Width = amount };
                    UiQuads.Add(into, area, uv, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    bool fromTop = image.FillOrigin == FillOrigin.Top;
                    float height = rect.Height * amount;
                    var area = rect with { Y = fromTop ? rect.YMax - height : rect.Y, Height = height };
                    // Since v runs down, a fill of 0.25 from the bottom takes v 0.75 to 1, and
                    // from the top 0 to 0.25.
                    var uv = UiQuads.FullUv with { Y = fromTop ? 0f : 1f - amount, Height = amount };
                    UiQuads.Add(into, area, uv, color);
                    break;
                }
            default:
                RadialFill.Build(into, rect, image.FillOrigin, image.FillClockwise, amount, color);
                break;
        }
    }
}
