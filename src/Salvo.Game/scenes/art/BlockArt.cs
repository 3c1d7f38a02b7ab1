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

    /// <summary>Paints every shade intact, then cracked copies of it and the white flash of its outline.</summary>
    public static BlockPictures Build(string name, Silhouette shape, int seed, Func<int, PixelCanvas> intact)
    {
        var deep = new Sprite[3];
        var deep1 = new Sprite[3];
        var deep2 = new Sprite[3];
        PixelCanvas? strongest = null;
        var light = new Damage(shape, seed, heavy: false);
        var heavy = new Damage(shape, seed, heavy: true);
        for (int s = 0; s < 3; s++)
        {
            var canvas = intact(s);
            strongest ??= canvas;
            string shade = $"{name}.shade{3 - s}";
            deep[s] = canvas.ToSprite(shade);
            var cracked = canvas.Clone();
            light.Apply(cracked);
            deep1[s] = cracked.ToSprite(shade + ".cracked");
            var broken = canvas.Clone();
            heavy.Apply(broken);
            deep2[s] = broken.ToSprite(shade + ".broken");
        }

        return new BlockPictures(deep, deep1, deep2, strongest!.Whitened().ToSprite(name + ".flash"));
    }
}
