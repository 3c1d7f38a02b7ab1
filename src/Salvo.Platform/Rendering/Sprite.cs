using System.Numerics;

namespace Salvo.Platform.Rendering;

/// <summary>
/// A picture made by the game's own code: straight (non-premultiplied) RGBA pixels, top row
/// first, shown at <see cref="PixelsPerUnit"/> around <see cref="Pivot"/> (0..1, from the
/// bottom-left). A backend uploads it once and reuses it for every renderer that shows it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// Edges in pixels (left, bottom, right, top) that keep their size when the picture is
    /// stretched on the UI (nine-slice): the corners stay put, the edges stretch along, the middle
    /// fills. Zero for a picture that scales as a whole.
    /// </summary>
    public SpriteBorder Border { get; init; }

    /// <summary>
    /// Pixels rewritten in place while shown (a video's frames): a backend uploads them without
    /// mipmaps and again whenever <see cref="Revision"/> moves on.
    /// </summary>
    public bool IsLive { get; init; }

    /// <summary>How often the pixels of a live sprite were rewritten.</summary>
    public int Revision { get; private set; }

    /// <summary>Tells the backend that <see cref="Rgba"/> holds a new picture.</summary>
    public void MarkChanged() => Revision++;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
