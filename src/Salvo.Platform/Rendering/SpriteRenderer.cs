namespace Salvo.Platform.Rendering;

/// <summary>Shows a <see cref="Sprite"/> at the object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
}
