using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Screens;

/// <summary>
/// The pictures views load by resource path ("Sprites/btn_09"). They are painted by code at
/// start-up, so the paths name entries of this table rather than files.
/// </summary>
public sealed class SpriteResources
{
    private readonly IReadOnlyDictionary<string, Sprite> byPath;

    public SpriteResources(IReadOnlyDictionary<string, Sprite> byPath) => this.byPath = byPath;

    /// <summary>The picture at <paramref name="path"/>; an unknown path gives one log line and null.</summary>
    public Sprite? Load(string path)
    {
        if (byPath.TryGetValue(path, out var sprite)) return sprite;
        Log.Warning("No picture at resource path " + path);
        return null;
    }
}
