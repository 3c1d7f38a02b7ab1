using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// The pictures of one block type. Each shade array holds exactly three sprites: index 0 is
/// shade 3 (strong), 1 is shade 2 and 2 is shade 1 (weak). Trigger kinds have no shades and show
/// <see cref="Icon"/> instead, with empty arrays.
/// </summary>
public sealed class BlockPictures
{
    public BlockPictures(Sprite[] deep, Sprite[] deep1, Sprite[] deep2, Sprite flash, Sprite? icon = null)
    {
        Deep = deep;
        Deep1 = deep1;
        Deep2 = deep2;
        Flash = flash;
        Icon = icon;
    }

    /// <summary>Intact.</summary>
    public Sprite[] Deep { get; }
    /// <summary>Damaged: a few cracks.</summary>
    public Sprite[] Deep1 { get; }
    /// <summary>Badly damaged: more cracks and chipped corners.</summary>
    public Sprite[] Deep2 { get; }
    /// <summary>The same silhouette in white, laid over the block for the brief hit flash.</summary>
    public Sprite Flash { get; }
    public Sprite? Icon { get; }
}
