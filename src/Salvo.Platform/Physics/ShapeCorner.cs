namespace Salvo.Platform.Physics;

/// <summary>
/// One vertex of a static shape in world space, with the part of its normal cone (the directions
/// between its two faces' normals, counter-clockwise from <c>Lo</c> to <c>Hi</c>) that is really
/// exposed once the solid shapes touching it are taken into account. A vertex buried in or lying
/// flat against a neighbour is <see cref="Hidden"/>: a ball meets the neighbour's face there, never
/// a ghost corner. <see cref="CoverMask"/> holds the layers of those neighbours; a sweep that does
/// not see all of them falls back to the vertex's own cone.
/// </summary>
internal struct ShapeCorner
{
    public double X, Y;
    public double LoX, LoY, HiX, HiY;
    public bool Hidden;
    public int CoverMask;
}
