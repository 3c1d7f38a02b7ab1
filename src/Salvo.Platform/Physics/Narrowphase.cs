using System.Runtime.CompilerServices;

namespace Salvo.Platform.Physics;

/// <summary>
/// A circle against one static shape. The circle's centre is swept as a ray against the shape
/// grown by the radius (Minkowski sum): each face moved out by r, each vertex a disc of radius r,
/// so a segment becomes a capsule and a box a rounded box. The first of those the centre reaches
/// moving inwards is the contact. A centre that starts inside the grown shape (a shape placed onto
/// the ball) meets none of its faces or discs on the way out, so an overlapped shape lets the ball go.
/// </summary>
internal static class Narrowphase
{
    /// <summary>How far a centre may sit inside a grown face or disc and still count as touching it: rounding, not geometry.</summary>
    public const double Slop = 1e-9;

    /// <summary>How far past its ends a face still counts, so that two faces meeting at a vertex leave no crack between them.</summary>
    private const double ExtentSlop = 1e-9;

    private const double ConeSlop = 1e-12;

    private const double FarMargin = 1e-7;

    /// <summary>
    /// How far from both ends of a face a contact must lie for no vertex disc to come first: the
    /// disc at the nearer end is then still more than about this squared over twice the radius
    /// away, far above the rounding of either distance.
    /// </summary>
    private const double InteriorMargin = 1e-4;

    /// <summary>
    /// The first contact of a circle of radius <paramref name="r"/> whose centre moves from p along
    /// the unit direction u, within <paramref name="limit"/>. With <paramref name="seams"/>, vertex discs
    /// are limited to the directions the neighbouring solid shapes leave exposed (as far as
    /// <paramref name="mask"/> sees them); without, the shape is taken alone.
    /// Faces win ties with vertices, so a hit exactly at a face's end reports the face's normal.
    /// </summary>
    public static bool FirstContact(PhysicsShape shape, double px, double py, double ux, double uy, double r,
        double limit, bool seams, int mask, out double distance, out double nx, out double ny)
    {
        distance = limit;
        nx = ny = 0;
        bool found = false;
        double faceAlong = 0, faceLength = 0;
        var edges = shape.Edges;
        int count = shape.Count;
        if (shape.AxisFaces is { } faces)
        {
            // Only the faces against the direction of flight are approached, taken in the order the
            // loop below would take them, so ties go the same way.
            int across = ux > 0 ? faces.Left : ux < 0 ? faces.Right : -1;
            int along = uy > 0 ? faces.Bottom : uy < 0 ? faces.Top : -1;
            int firstFace = across < along ? across : along, secondFace = across < along ? along : across;
            if (firstFace >= 0)
                Face(in edges[firstFace], px, py, ux, uy, r, ref distance, ref nx, ref ny, ref found, ref faceAlong, ref faceLength);
            if (secondFace >= 0)
                Face(in edges[secondFace], px, py, ux, uy, r, ref distance, ref nx, ref ny, ref found, ref faceAlong, ref faceLength);
        }
        else
        {
            for (int k = 0; k < count; k++)
                Face(in edges[k], px, py, ux, uy, r, ref distance, ref nx, ref ny, ref found, ref faceAlong, ref faceLength);
        }

        // Up to the contact the centre stays more than r outside the face's line, and the shape
        // (convex) lies behind that line, so no vertex disc is reached before it; near enough to
        // the face's middle, none is reached at the same distance either.
        if (found && faceAlong >= InteriorMargin && faceAlong <= faceLength - InteriorMargin) return true;

        // A point has no extent, so a ray meets vertices only through the faces' slop.
        if (r <= 0) return found;
        if (seams && shape.CornersDirty) shape.World.RefreshCorners(shape);
        var corners = shape.Corners;
        for (int k = 0; k < count; k++)
        {
            ref readonly var c = ref corners[k];
            double mx = px - c.X, my = py - c.Y;
            double b = mx * ux + my * uy;
            if (b >= 0) continue;
            double excess = mx * mx + my * my - r * r;
            double s;
            if (excess <= 0)
            {
                if (excess < -2 * r * Slop) continue;
                s = 0;
            }
            else
            {
                double disc = b * b - excess;
                if (disc < 0) continue;
                // Surely beyond the best so far (the root is -b - sqrt(disc)): no need for the root.
                // The margin is far above the root's rounding, so this never turns away a disc the
                // comparison below would have taken.
                double beyond = -b - distance - FarMargin;
                if (beyond > 0 && beyond * beyond > disc) continue;
                // The smaller root, written so that it does not cancel.
                s = excess / (-b + Math.Sqrt(disc));
            }
            if (found ? s >= distance : s > distance) continue;
            double hx = mx + ux * s, hy = my + uy * s;
            double length = Math.Sqrt(hx * hx + hy * hy);
            hx /= length;
            hy /= length;

            double loX, loY, hiX, hiY;
            if (seams && (c.CoverMask & ~mask) == 0)
            {
                if (c.Hidden) continue;
                loX = c.LoX; loY = c.LoY; hiX = c.HiX; hiY = c.HiY;
            }
            else
            {
                ref readonly var before = ref edges[k == 0 ? count - 1 : k - 1];
                ref readonly var after = ref edges[k];
                loX = before.Nx; loY = before.Ny; hiX = after.Nx; hiY = after.Ny;
            }
            if (loX * hy - loY * hx < -ConeSlop || hx * hiY - hy * hiX < -ConeSlop) continue;
            distance = s;
            nx = hx;
            ny = hy;
            found = true;
        }
        return found;
    }

    // The face's grown line met moving inwards within its extent, nearer than the best so far
    // (the first of equals stays).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Face(in ShapeEdge e, double px, double py, double ux, double uy, double r,
        ref double distance, ref double nx, ref double ny, ref bool found, ref double faceAlong, ref double faceLength)
    {
        double approach = e.Nx * ux + e.Ny * uy;
        if (approach >= 0) return;
        double gap = e.Nx * (px - e.Ax) + e.Ny * (py - e.Ay) - r;
        if (gap < -Slop) return;
        double s = 0;
        if (gap > 0)
        {
            // Out of reach: no need to divide.
            if (gap > distance * -approach) return;
            s = -gap / approach;
        }
        if (found ? s >= distance : s > distance) return;
        double along = (px + ux * s - e.Ax) * e.Tx + (py + uy * s - e.Ay) * e.Ty;
        if (along < -ExtentSlop || along > e.Length + ExtentSlop) return;
        distance = s;
        nx = e.Nx;
        ny = e.Ny;
        found = true;
        faceAlong = along;
        faceLength = e.Length;
    }

    /// <summary>Whether a circle centred at p overlaps the shape by more than <paramref name="margin"/> (negative: or nearly touches it).</summary>
    public static bool Overlaps(PhysicsShape shape, double px, double py, double r, double margin)
    {
        var edges = shape.Edges;
        int count = shape.Count;
        if (count >= 3)
        {
            bool inside = true;
            for (int k = 0; k < count && inside; k++)
                inside = edges[k].Nx * (px - edges[k].Ax) + edges[k].Ny * (py - edges[k].Ay) <= 0;
            if (inside) return true;
        }
        double reach = r - margin;
        if (reach <= 0) return false;
        for (int k = 0; k < count; k++)
        {
            ref readonly var e = ref edges[k];
            double dx = px - e.Ax, dy = py - e.Ay;
            double along = Math.Clamp(dx * e.Tx + dy * e.Ty, 0, e.Length);
            dx -= e.Tx * along;
            dy -= e.Ty * along;
            if (dx * dx + dy * dy < reach * reach) return true;
        }
        return false;
    }

    /// <summary>
    /// How far along its path a circle that is inside trigger <paramref name="shape"/> leaves it:
    /// 0 if it is already out (moved or teleported), infinity if it is still inside after
    /// <paramref name="reach"/>. Found by sweeping back from the end of the path.
    /// </summary>
    public static double ExitDistance(PhysicsShape shape, double px, double py, double ux, double uy, double r, double reach)
    {
        if (!Overlaps(shape, px, py, r, -Slop)) return 0;
        double ex = px + ux * reach, ey = py + uy * reach;
        if (Overlaps(shape, ex, ey, r, Slop)) return double.PositiveInfinity;
        if (FirstContact(shape, ex, ey, -ux, -uy, r, reach, false, 0, out double back, out _, out _))
            return Math.Max(0, reach - back);
        return 0;
    }

    /// <summary>
    /// Separating axes for an axis-aligned box (centre c, half size h) moving along d: the distance
    /// within <paramref name="limit"/> at which it first touches the shape, 0 if it starts touching it.
    /// </summary>
    public static bool BoxSweep(PhysicsShape shape, double cx, double cy, double hx, double hy,
        double dx, double dy, double limit, out double distance)
    {
        double entry = double.NegativeInfinity, exit = double.PositiveInfinity;
        distance = 0;
        if (!Axis(cx - hx, cx + hx, dx, shape.MinX, shape.MaxX, ref entry, ref exit)) return false;
        if (!Axis(cy - hy, cy + hy, dy, shape.MinY, shape.MaxY, ref entry, ref exit)) return false;
        var edges = shape.Edges;
        int count = shape.Count;
        for (int k = 0; k < count; k++)
        {
            double nx = edges[k].Nx, ny = edges[k].Ny;
            double centre = cx * nx + cy * ny, half = hx * Math.Abs(nx) + hy * Math.Abs(ny);
            double min = double.PositiveInfinity, max = double.NegativeInfinity;
            for (int v = 0; v < count; v++)
            {
                double p = edges[v].Ax * nx + edges[v].Ay * ny;
                min = Math.Min(min, p);
                max = Math.Max(max, p);
            }
            if (!Axis(centre - half, centre + half, dx * nx + dy * ny, min, max, ref entry, ref exit)) return false;
        }
        if (entry > exit || exit < 0 || entry > limit) return false;
        distance = Math.Max(entry, 0);
        return true;
    }

    // Narrows [entry, exit] to the distances at which a moving interval overlaps a fixed one, touching included.
    private static bool Axis(double min, double max, double speed, double fixedMin, double fixedMax, ref double entry, ref double exit)
    {
        if (speed == 0) return min <= fixedMax && max >= fixedMin;
        double a = (fixedMin - max) / speed, b = (fixedMax - min) / speed;
        if (a > b) (a, b) = (b, a);
        entry = Math.Max(entry, a);
        exit = Math.Min(exit, b);
        return true;
    }
}
