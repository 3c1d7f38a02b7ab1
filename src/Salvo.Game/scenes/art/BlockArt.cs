using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>Shared block painting: the canvas size and the damaged variants and flash of every shade.</summary>
internal static class BlockArt
{
    /// <summary>110 pixels across the 0.44-unit picture: crisp at the largest on-screen size.</summary>
    public const float PixelsPerUnit = 250f;
    public const int Pixels = 110;
    public const float Rim = 0.016f;

    public static PixelCanvas NewCanvas() => new(Pixels, Pixels, PixelsPerUnit);

    /// <summary>
    /// Paints every shade intact, then cracks and breaks that same canvas for the damaged
    /// pictures; the flash is the strongest shade's outline in white.
    /// </summary>
    public static BlockPictures Build(string name, Silhouette shape, int seed, Func<int, PixelCanvas> intact)
    {
        var deep = new Sprite[3];
        var deep1 = new Sprite[3];
        var deep2 = new Sprite[3];
        Sprite? flash = null;
        var damage = new Damage(shape, seed);
        for (int s = 0; s < 3; s++)
        {
            var canvas = intact(s);
            string shade = $"{name}.shade{3 - s}";
            deep[s] = canvas.ToSprite(shade);
            flash ??= canvas.ToWhiteSprite(name + ".flash");
            damage.Crack(canvas);
            deep1[s] = canvas.ToSprite(shade + ".cracked");
            damage.Break(canvas);
            deep2[s] = canvas.ToSprite(shade + ".broken");
        }

        return new BlockPictures(deep, deep1, deep2, flash!);
    }
}
