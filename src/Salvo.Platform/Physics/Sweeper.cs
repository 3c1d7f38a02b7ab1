namespace Salvo.Platform.Physics;

/// <summary>
/// Finds the first thing a circle meets along a straight path: the broadphase walk for the step
/// and for the casts, so both see exactly the same geometry. It visits the grid cells under the
/// path in order and stops at the first cell that ends beyond a contact already found, so a search
/// costs about as much as the distance to the next contact.
/// </summary>
internal sealed class Sweeper
{
    private readonly UniformGrid grid;

    // The search in progress, kept in fields so the per-cell loop needs no closure.
    private double px, py, ux, uy, inverseX, inverseY, radius, grow, reachOut;
    private int mask, stamp;
    private bool solids, sensors, ballIsTrigger;
    private PhysicsBall? ball;
    private PhysicsShape? leaving;

    public Sweeper(UniformGrid grid) => this.grid = grid;

    /// <summary>What the last <see cref="First"/> found.</summary>
    public PhysicsShape? Shape { get; private set; }
    public double Distance { get; private set; }
    public double NormalX { get; private set; }
    public double NormalY { get; private set; }

    /// <summary>The find is a trigger being entered rather than a solid contact.</summary>
    public bool IsEntry { get; private set; }

    /// <summary>
    /// The first solid contact (if <paramref name="findSolids"/>) or trigger entry (if
    /// <paramref name="findSensors"/>) of a circle moving from p along the unit direction u within
    /// <paramref name="limit"/>, on the layers of <paramref name="layerMask"/>. For a ball's own step,
    /// <paramref name="mover"/> is the ball: triggers it is already in are skipped, a trigger it
    /// finds itself inside counts as entered at once, and a trigger ball treats every shape as a trigger.
    /// At equal distance a trigger entry comes before a solid contact, else the first found stands.
    /// <paramref name="movingAway"/> is a shape the path is known to move away from, which it cannot meet.
    /// </summary>
    public bool First(double originX, double originY, double dirX, double dirY, double r, double limit,
        int layerMask, bool findSolids, bool findSensors, PhysicsBall? mover, PhysicsShape? movingAway = null)
    {
        px = originX; py = originY; ux = dirX; uy = dirY; radius = r;
        inverseX = ux != 0 ? 1 / ux : 0;
        inverseY = uy != 0 ? 1 / uy : 0;
        grow = r + Narrowphase.Slop;
        // Cells list shapes within the margin, so only a larger circle must look into neighbouring cells.
        reachOut = grow > grid.Margin ? grow - grid.Margin : 0;
        mask = layerMask; solids = findSolids; sensors = findSensors; ball = mover; leaving = movingAway;
        ballIsTrigger = mover?.IsTrigger ?? false;
        Shape = null;
        Distance = limit;
        stamp = grid.NextSearchStamp();

        double from = 0, to = limit;
        double endX = ux == 0 ? px : px + ux * limit, endY = uy == 0 ? py : py + uy * limit;
        bool enclosed = !double.IsInfinity(limit) && grid.Encloses(
            (px < endX ? px : endX) - grow, (py < endY ? py : endY) - grow, (px > endX ? px : endX) + grow, (py > endY ? py : endY) + grow);
        if (!enclosed)
        {
            Test(grid.Overflow);
            if (!Clip(px, ux, grid.OriginX - grow, grid.MaxX + grow, ref from, ref to)
                || !Clip(py, uy, grid.OriginY - grow, grid.MaxY + grow, ref from, ref to))
                return Shape is not null;
        }

        if (reachOut == 0) WalkCells(from, to);
        else WalkChunks(from, to);
        return Shape is not null;
    }

    // The cells under the centre's path, in order (a grid traversal): enough while the circle is no
    // larger than the margin, since every shape it can touch is listed in the cell holding the centre.
    // A rectangle of empty cells is crossed in one leap, to the cell where the path leaves it.
    private void WalkCells(double from, double to)
    {
        var cells = grid.Cells;
        int columns = grid.Columns;
        double sx = px + ux * from, sy = py + uy * from;
        int x = grid.ColumnOf(sx), y = grid.RowOf(sy);
        int stepX = ux > 0 ? 1 : -1, stepY = uy > 0 ? 1 : -1;
        // Distance along the path to the next column and row boundary, and between boundaries.
        double nextX = ColumnBorderAhead(x), nextY = RowBorderAhead(y);
        double deltaX = ux == 0 ? double.PositiveInfinity : grid.CellSize * Math.Abs(inverseX);
        double deltaY = uy == 0 ? double.PositiveInfinity : grid.CellSize * Math.Abs(inverseY);
        while (true)
        {
            int index = y * columns + x;
            if (cells.Count(index) == 0 && grid.Open.Around(index) is { Wide: true } open)
            {
                double exitX = ColumnBorderAhead(ux > 0 ? open.X1 : open.X0), exitY = RowBorderAhead(uy > 0 ? open.Y1 : open.Y0);
                double leaves = exitX < exitY ? exitX : exitY;
                if (leaves >= to || (Shape is not null && Distance <= leaves)) return;
                if (exitX < exitY)
                {
                    x = ux > 0 ? open.X1 + 1 : open.X0 - 1;
                    y = Math.Clamp(grid.RowOf(py + uy * leaves), open.Y0, open.Y1);
                }
                else
                {
                    y = uy > 0 ? open.Y1 + 1 : open.Y0 - 1;
                    x = Math.Clamp(grid.ColumnOf(px + ux * leaves), open.X0, open.X1);
                }
                if ((uint)x >= (uint)columns || (uint)y >= (uint)grid.Rows) return;
                nextX = ColumnBorderAhead(x);
                nextY = RowBorderAhead(y);
                continue;
            }
            Test(cells.Of(index));
            double leave = nextX < nextY ? nextX : nextY;
            // Anything not yet looked at lies beyond this cell.
            if (leave >= to || (Shape is not null && Distance <= leave)) return;
            if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
                if ((uint)x >= (uint)columns) return;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
                if ((uint)y >= (uint)grid.Rows) return;
            }
        }
    }

    // Distance along the path to where it leaves column x (or row y) on its far side.
    private double ColumnBorderAhead(int x) =>
        ux == 0 ? double.PositiveInfinity : (grid.OriginX + (x + (ux > 0 ? 1 : 0)) * grid.CellSize - px) * inverseX;

    private double RowBorderAhead(int y) =>
        uy == 0 ? double.PositiveInfinity : (grid.OriginY + (y + (uy > 0 ? 1 : 0)) * grid.CellSize - py) * inverseY;

    // Cell-sized chunks of the path, each looking at the cells its box grown by the excess radius touches.
    private void WalkChunks(double from, double to)
    {
        double cell = grid.CellSize;
        for (double a = from; ; a += cell)
        {
            double b = a + cell < to ? a + cell : to;
            double ax = px + ux * a, ay = py + uy * a, bx = px + ux * b, by = py + uy * b;
            int x0 = grid.ColumnOf((ax < bx ? ax : bx) - reachOut), x1 = grid.ColumnOf((ax > bx ? ax : bx) + reachOut);
            int y0 = grid.RowOf((ay < by ? ay : by) - reachOut), y1 = grid.RowOf((ay > by ? ay : by) + reachOut);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    Test(grid.Cells.Of(grid.CellAt(x, y)));
            // Anything not yet looked at lies beyond this chunk.
            if (Shape is not null && Distance <= b) return;
            if (b >= to) return;
        }
    }

    private void Test(ReadOnlySpan<PhysicsShape> list)
    {
        foreach (var shape in list)
        {
            if (shape.SearchStamp == stamp) continue;
            shape.SearchStamp = stamp;
            if (shape == leaving || !shape.Enabled || (mask & (1 << shape.Layer)) == 0) continue;
            bool sensor = shape.IsTrigger || ballIsTrigger;
            if (sensor ? !sensors : !solids) continue;
            if (!PathMeetsBox(shape)) continue;
            if (sensor && ball is not null && ball.Overlaps(shape)) continue;

            if (Narrowphase.FirstContact(shape, px, py, ux, uy, radius, Distance, !sensor, mask, out double s, out double nx, out double ny))
                Offer(shape, s, nx, ny, sensor);
            else if (sensor && ball is not null && Narrowphase.Overlaps(shape, px, py, radius, Narrowphase.Slop))
                Offer(shape, 0, 0, 0, sensor);
        }
    }

    // Cheap rejection: the path, up to the best find so far, against the shape's box grown by the radius.
    private bool PathMeetsBox(PhysicsShape shape)
    {
        double lo = 0, hi = Distance;
        return Slab(px, inverseX, shape.MinX - grow, shape.MaxX + grow, ref lo, ref hi)
            && Slab(py, inverseY, shape.MinY - grow, shape.MaxY + grow, ref lo, ref hi);
    }

    // Narrows [lo, hi] to where p + s u lies within [min, max] on one axis; a zero inverse means u is 0 there.
    private static bool Slab(double p, double inverse, double min, double max, ref double lo, ref double hi)
    {
        if (inverse == 0) return p >= min && p <= max;
        double a = (min - p) * inverse, b = (max - p) * inverse;
        if (a > b) (a, b) = (b, a);
        if (a > lo) lo = a;
        if (b < hi) hi = b;
        return lo <= hi;
    }

    private void Offer(PhysicsShape shape, double s, double nx, double ny, bool entry)
    {
        if (Shape is not null && (s > Distance || (s == Distance && (IsEntry || !entry)))) return;
        Shape = shape;
        Distance = s;
        NormalX = nx;
        NormalY = ny;
        IsEntry = entry;
    }

    // Narrows [from, to] to the part of the path within [min, max] on one axis.
    private static bool Clip(double p, double u, double min, double max, ref double from, ref double to)
    {
        if (u == 0) return p >= min && p <= max;
        double a = (min - p) / u, b = (max - p) / u;
        if (a > b) (a, b) = (b, a);
        if (a > from) from = a;
        if (b < to) to = b;
        return from <= to;
    }
}
