namespace Salvo.Platform.Rendering;

/// <summary>A line of text in the world, centred on the object's position by default.</summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = "";
    /// <summary>Height of the text in world units at scale 1.</summary>
    public float Size { get; set; } = 0.25f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    /// <summary>A soft shadow under the glyphs, for text over bright art.</summary>
    public Color? Shadow { get; set; }
}
