namespace Salvo.Platform.UI;

/// <summary>
/// Where a fill starts. Horizontal fills start at the left unless <see cref="Right"/>, vertical
/// ones at the bottom unless <see cref="Top"/>; a radial sweep starts pointing at this side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
