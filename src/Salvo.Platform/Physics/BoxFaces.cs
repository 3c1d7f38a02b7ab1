namespace Salvo.Platform.Physics;

/// <summary>
/// The edge indices of a box's four faces by the way their normals point, for a box whose normals
/// are exactly the axes: a path then approaches only the one or two faces against its direction.
/// </summary>
internal readonly record struct BoxFaces(int Left, int Right, int Bottom, int Top)
{
    public static BoxFaces? Of(ShapeEdge[] edges, int count)
    {
        if (count != 4) return null;
        int left = -1, right = -1, bottom = -1, top = -1;
        for (int k = 0; k < count; k++)
        {
            var (nx, ny) = (edges[k].Nx, edges[k].Ny);
            if (nx == -1 && ny == 0) left = k;
            else if (nx == 1 && ny == 0) right = k;
            else if (nx == 0 && ny == -1) bottom = k;
            else if (nx == 0 && ny == 1) top = k;
        }
        return left >= 0 && right >= 0 && bottom >= 0 && top >= 0 ? new BoxFaces(left, right, bottom, top) : null;
    }
}
