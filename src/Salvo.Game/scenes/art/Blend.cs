namespace Salvo.Game.Scenes.Art;

/// <summary>How a shape's paint combines with what is already on a <see cref="PixelCanvas"/>.</summary>
public enum Blend
{
    /// <summary>Source over: the usual painter's layering.</summary>
    Over,

    /// <summary>Paints only where the canvas already has paint and keeps its alpha, so details stay inside a silhouette.</summary>
    Atop,

    /// <summary>Removes paint by the shape's coverage times the paint's alpha.</summary>
    Erase,
}
