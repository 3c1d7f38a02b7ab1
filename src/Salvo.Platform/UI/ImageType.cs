namespace Salvo.Platform.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only the part <see cref="Image.FillAmount"/> covers, as <see cref="Image.FillMethod"/> sweeps it.</summary>
    Filled,
}
