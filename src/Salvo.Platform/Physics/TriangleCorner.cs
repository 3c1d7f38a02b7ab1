namespace Salvo.Platform.Physics;

/// <summary>The corner of its cell at which a right-triangle block has its right angle.</summary>
public enum TriangleCorner
{
    TopLeft,
    BottomLeft,
    TopRight,
    BottomRight,
}
