namespace Salvo.Platform.Physics;

/// <summary>
/// Works out which part of each vertex of a solid shape is really a corner of the solid world.
/// A vertex that lies on a neighbour's face or inside it (the seam between two boxes of a row,
/// a block against a wall, the wall ends buried in the ceiling) is hidden: the neighbour's faces
/// already cover every direction its disc would, so a ball meets one flat surface there. Where two
/// vertices coincide (two triangles forming a peak) only the directions both leave open remain.
/// </summary>
internal static class SeamCones
{
    /// <summary>How close a neighbour must come to a vertex to count as touching it: far above rounding, far below anything visible.</summary>
    public const double Tolerance = 1e-5;

    private const double AngleEpsilon = 1e-9;

    public static void Refresh(PhysicsShape shape, UniformGrid grid)
    {
        shape.CornersDirty = false;
        var corners = shape.Corners;
        var edges = shape.Edges;
        int count = shape.Count;
        for (int k = 0; k < count; k++)
        {
            ref var c = ref corners[k];
            ref readonly var before = ref edges[k == 0 ? count - 1 : k - 1];
            c.LoX = before.Nx;
            c.LoY = before.Ny;
            c.HiX = edges[k].Nx;
            c.HiY = edges[k].Ny;
            c.Hidden = false;
            c.CoverMask = 0;
        }
        if (!shape.IsSolid) return;

        grid.Gather(shape.MinX - Tolerance, shape.MinY - Tolerance, shape.MaxX + Tolerance, shape.MaxY + Tolerance);
        var nearby = grid.Nearby;
        for (int n = 0; n < nearby.Count; n++)
        {
            var other = nearby[n];
            if (other == shape || !other.IsSolid) continue;
            for (int k = 0; k < count; k++) Cover(ref corners[k], other);
        }
    }

    /// <summary>Marks every solid shape near the box as needing its corners worked out again.</summary>
    public static void Invalidate(UniformGrid grid, double minX, double minY, double maxX, double maxY)
    {
        grid.Gather(minX - Tolerance, minY - Tolerance, maxX + Tolerance, maxY + Tolerance);
        foreach (var near in grid.Nearby) near.CornersDirty = true;
    }

    // Narrows the corner's cone by the cone of the solid world that `other` makes at the same point.
    private static void Cover(ref ShapeCorner c, PhysicsShape other)
    {
        if (c.Hidden) return;
        if (c.X < other.MinX - Tolerance || c.X > other.MaxX + Tolerance || c.Y < other.MinY - Tolerance || c.Y > other.MaxY + Tolerance) return;
        var edges = other.Edges;
        int count = other.Count;

        for (int k = 0; k < count; k++)
        {
            double dx = c.X - edges[k].Ax, dy = c.Y - edges[k].Ay;
            if (dx * dx + dy * dy > Tolerance * Tolerance) continue;
            ref readonly var before = ref edges[k == 0 ? count - 1 : k - 1];
            c.CoverMask |= 1 << other.Layer;
            Intersect(ref c, before.Nx, before.Ny, edges[k].Nx, edges[k].Ny);
            return;
        }

        // On a face, or inside: the neighbour's surface there is flat or absent, so nothing of the corner shows.
        if (Narrowphase.Overlaps(other, c.X, c.Y, Tolerance, 0))
        {
            c.CoverMask |= 1 << other.Layer;
            c.Hidden = true;
        }
    }

    // Intersects the arc [Lo, Hi] with the arc [lo, hi] (both counter-clockwise and at most a half turn),
    // keeping the original boundary vectors so an untouched side stays exact.
    private static void Intersect(ref ShapeCorner c, double loX, double loY, double hiX, double hiY)
    {
        double start1 = Math.Atan2(c.LoY, c.LoX);
        double width1 = Width(c.LoX, c.LoY, c.HiX, c.HiY);
        double start2 = Math.Atan2(loY, loX);
        double width2 = Width(loX, loY, hiX, hiY);
        double offset = Wrap(start2 - start1);

        // The second arc relative to the first one's start, and the same arc one turn back.
        double a0 = Math.Max(0, offset), a1 = Math.Min(width1, offset + width2);
        double b0 = Math.Max(0, offset - 2 * Math.PI), b1 = Math.Min(width1, offset - 2 * Math.PI + width2);
        bool useA = a1 - a0 >= b1 - b0;
        double from = useA ? a0 : b0, to = useA ? a1 : b1;
        if (to - from < AngleEpsilon)
        {
            c.Hidden = true;
            return;
        }
        if (from > 0)
        {
            c.LoX = loX;
            c.LoY = loY;
        }
        if (to < width1)
        {
            c.HiX = hiX;
            c.HiY = hiY;
        }
    }

    // The counter-clockwise angle from lo to hi. A cone is never wider than a half turn (a segment's
    // end), so a rounding that flips the sign means either that or nothing at all.
    private static double Width(double loX, double loY, double hiX, double hiY)
    {
        double dot = loX * hiX + loY * hiY;
        double angle = Math.Atan2(loX * hiY - loY * hiX, dot);
        return angle >= 0 ? angle : dot < 0 ? Math.PI : 0;
    }

    private static double Wrap(double angle)
    {
        angle %= 2 * Math.PI;
        return angle < 0 ? angle + 2 * Math.PI : angle;
    }
}
