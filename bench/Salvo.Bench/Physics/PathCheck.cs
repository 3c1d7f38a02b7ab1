namespace Salvo.Bench.Physics;

/// <summary>
/// The strict check of a flight: a straight piece of a ball's path (its centre from one point to
/// another) against every solid box of the scene grown by the ball's radius, a rounded box. The
/// piece overlaps when it comes closer to a box than the radius by more than
/// <see cref="Tolerance"/>; a touch within it is a contact, not an overlap. Written from plain
/// geometry, apart from the physics it judges.
/// </summary>
public sealed class PathCheck
{
    /// <summary>How far a centre may come inside the grown box and still only touch it: rounding, not geometry.</summary>
    public const double Tolerance = 1e-9;

    private readonly (double MinX, double MinY, double MaxX, double MaxY)[] boxes;
    private readonly double radius;

    public PathCheck(double radius)
    {
        this.radius = radius;
        boxes = BenchScene.Solids.Select(s => (s.X - s.Width / 2, s.Y - s.Height / 2, s.X + s.Width / 2, s.Y + s.Height / 2)).ToArray();
    }

    /// <summary>Whether the piece from a to b comes inside any grown box.</summary>
    public bool Overlaps(double ax, double ay, double bx, double by)
    {
        double reach = radius - Tolerance;
        double loX = Math.Min(ax, bx) - reach, hiX = Math.Max(ax, bx) + reach;
        double loY = Math.Min(ay, by) - reach, hiY = Math.Max(ay, by) + reach;
        foreach (var box in boxes)
        {
            if (box.MaxX <= loX || box.MinX >= hiX || box.MaxY <= loY || box.MinY >= hiY) continue;
            if (Distance(box, ax, ay, bx, by) < reach) return true;
        }
        return false;
    }

    // The distance between a segment and a box: zero if they cross, else the least of the ends to
    // the box and the box's corners to the segment.
    private static double Distance((double MinX, double MinY, double MaxX, double MaxY) box, double ax, double ay, double bx, double by)
    {
        if (Crosses(box, ax, ay, bx, by)) return 0;
        double best = Math.Min(ToBox(box, ax, ay), ToBox(box, bx, by));
        best = Math.Min(best, ToSegment(box.MinX, box.MinY, ax, ay, bx, by));
        best = Math.Min(best, ToSegment(box.MaxX, box.MinY, ax, ay, bx, by));
        best = Math.Min(best, ToSegment(box.MaxX, box.MaxY, ax, ay, bx, by));
        return Math.Min(best, ToSegment(box.MinX, box.MaxY, ax, ay, bx, by));
    }

    private static bool Crosses((double MinX, double MinY, double MaxX, double MaxY) box, double ax, double ay, double bx, double by)
    {
        double from = 0, to = 1;
        return Clip(ax, bx - ax, box.MinX, box.MaxX, ref from, ref to) && Clip(ay, by - ay, box.MinY, box.MaxY, ref from, ref to);
    }

    private static bool Clip(double p, double d, double min, double max, ref double from, ref double to)
    {
        if (d == 0) return p >= min && p <= max;
        double a = (min - p) / d, b = (max - p) / d;
        if (a > b) (a, b) = (b, a);
        from = Math.Max(from, a);
        to = Math.Min(to, b);
        return from <= to;
    }

    private static double ToBox((double MinX, double MinY, double MaxX, double MaxY) box, double x, double y)
    {
        double dx = Math.Max(Math.Max(box.MinX - x, 0), x - box.MaxX);
        double dy = Math.Max(Math.Max(box.MinY - y, 0), y - box.MaxY);
        return Math.Sqrt(dx * dx + dy * dy);
    }

    private static double ToSegment(double x, double y, double ax, double ay, double bx, double by)
    {
        double dx = bx - ax, dy = by - ay;
        double lengthSquared = dx * dx + dy * dy;
        double t = lengthSquared > 0 ? Math.Clamp(((x - ax) * dx + (y - ay) * dy) / lengthSquared, 0, 1) : 0;
        double ex = ax + dx * t - x, ey = ay + dy * t - y;
        return Math.Sqrt(ex * ex + ey * ey);
    }
}
