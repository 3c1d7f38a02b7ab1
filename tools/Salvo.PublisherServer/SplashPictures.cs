using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Numerics;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Rendering;

namespace Salvo.PublisherServer;

/// <summary>
/// The advertisement of a made-up game, painted by the game's own art code: a ringed planet with
/// pebbles in orbit under a starry sky, portrait, in the widths the rules offer; and a "play" pill
/// for the button. Painted once per size and kept as PNG.
/// </summary>
public sealed class SplashPictures
{
    public static readonly ImmutableArray<int> Widths = [540, 720, 1080];
    public const int ButtonWidth = 560, ButtonHeight = 160;
    // Every width paints the same picture: a canvas ten units wide.
    private const float UnitsWide = 10f;

    private readonly ConcurrentDictionary<int, byte[]> splashes = new();
    private readonly Lazy<byte[]> button = new(PaintButton);

    public byte[] Splash(int width) => splashes.GetOrAdd(width, PaintSplash);

    public byte[] Button => button.Value;

    private static byte[] PaintSplash(int width)
    {
        int height = width * 16 / 9;
        var canvas = new PixelCanvas(width, height, width / UnitsWide);
        var half = canvas.HalfSize;
        canvas.FillRoundedRect(Vector2.Zero, half, 0f, Paint.Vertical(half.Y, Color.FromHex("#1B0F3B"), -half.Y, Color.FromHex("#0B5E6B")));
        for (int k = 0; k < 40; k++)
        {
            // A fixed scatter: the same picture, and so the same MD5, every time.
            float x = (k * 37 % 100 / 100f - 0.5f) * 2f * half.X;
            float y = (k * 61 % 100 / 100f) * half.Y * 1.1f - half.Y * 0.1f;
            Shape.Star(new Vector2(x, y), 4, 0.09f + k % 3 * 0.04f, 0.03f).Fill(canvas, Color.White.WithAlpha(0.55f + k % 4 * 0.1f));
        }
        var planetCentre = new Vector2(0f, 1.2f);
        canvas.FillCircle(planetCentre, 2.9f, Paint.Soft(Color.FromHex("#FFB86B").WithAlpha(0.3f), 0.7f));
        canvas.FillCircle(planetCentre, 2.6f, Paint.RadialGradient(planetCentre + new Vector2(-0.9f, 0.9f), 3.4f, Color.FromHex("#FFD27A"), Color.FromHex("#D9480F")));
        Shape.Ring(planetCentre, 3.4f, 0.22f).Fill(canvas, Color.FromHex("#9BE7FF").WithAlpha(0.8f));
        for (int k = 0; k < 6; k++)
        {
            float angle = k * MathF.Tau / 6f + 0.4f;
            var pebble = planetCentre + 3.4f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            canvas.FillCircle(pebble, 0.42f, Paint.Soft(Color.FromHex("#9BE7FF").WithAlpha(0.5f), 0.3f));
            canvas.FillCircle(pebble, 0.3f, Paint.RadialGradient(pebble + new Vector2(-0.1f, 0.1f), 0.4f, Color.White, Color.FromHex("#4DABF7")));
        }
        canvas.FillRoundedRect(new Vector2(0f, -half.Y), new Vector2(half.X, 2.2f), 0f, Paint.Vertical(-half.Y + 2.2f, Color.Clear, -half.Y, Color.FromHex("#05080F")));
        return PngEncoder.Encode(canvas.ToSprite("promo.splash." + width));
    }

    private static byte[] PaintButton()
    {
        var canvas = new PixelCanvas(ButtonWidth, ButtonHeight, 100f);
        var half = canvas.HalfSize - new Vector2(0.08f);
        canvas.FillRoundedRect(new Vector2(0f, -0.04f), half, half.Y, Color.FromHex("#0B7A3B"));
        canvas.FillRoundedRect(new Vector2(0f, 0.02f), half - new Vector2(0.04f), half.Y, Paint.Vertical(half.Y, Color.FromHex("#69DB7C"), -half.Y, Color.FromHex("#2F9E44")));
        canvas.FillPolygon([new(-0.35f, -0.42f), new(-0.35f, 0.42f), new(0.45f, 0f)], Color.White, 0.06f);
        return PngEncoder.Encode(canvas.ToSprite("promo.button"));
    }
}
