namespace Salvo.Platform.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A sweep around the centre, from <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}
