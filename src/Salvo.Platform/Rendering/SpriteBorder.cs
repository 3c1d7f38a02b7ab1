namespace Salvo.Platform.Rendering;

/// <summary>The fixed edges of a nine-slice picture, in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
