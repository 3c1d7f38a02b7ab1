using System.Runtime.InteropServices;

namespace Salvo.Platform.Physics;

/// <summary>
/// The broadphase: every shape is listed in each cell within the layout's margin of its bounding
/// box, so a ball looks only at the few shapes along its path whatever the size of the board. A
/// shape reaching outside the grid is listed in <see cref="Overflow"/> as well, which searches
/// consult only when their own box leaves the grid. The cells' slots grow only when a cell needs
/// more than any had before; moving shapes between cells allocates nothing.
/// </summary>
internal sealed class UniformGrid
{
    private readonly double inverseCell;
    private int gatherStamp;
    private int searchStamp;

    public UniformGrid(GridLayout layout)
    {
        if (layout.Columns <= 0 || layout.Rows <= 0 || !(layout.CellSize > 0) || !(layout.Margin >= 0))
            throw new ArgumentOutOfRangeException(nameof(layout), layout, "The grid needs positive dimensions.");
        OriginX = layout.Origin.X;
        OriginY = layout.Origin.Y;
        CellSize = layout.CellSize;
        Margin = layout.Margin;
        inverseCell = 1 / layout.CellSize;
        Columns = layout.Columns;
        Rows = layout.Rows;
        MaxX = layout.MaxX;
        MaxY = layout.MaxY;
        Cells = new CellLists(Columns * Rows);
        Open = new OpenRegions(Cells, Columns);
    }

    public double OriginX { get; }
    public double OriginY { get; }
    public double MaxX { get; }
    public double MaxY { get; }
    public double CellSize { get; }
    public double Margin { get; }
    public int Columns { get; }
    public int Rows { get; }
    private readonly List<PhysicsShape> overflowShapes = new();

    /// <summary>The shapes reaching outside the grid.</summary>
    public ReadOnlySpan<PhysicsShape> Overflow => CollectionsMarshal.AsSpan(overflowShapes);

    /// <summary>The rectangles of empty cells a search may leap across.</summary>
    public OpenRegions Open { get; }

    /// <summary>The result of the last <see cref="Gather"/>.</summary>
    public List<PhysicsShape> Nearby { get; } = new();

    /// <summary>The shapes listed in each cell, row by row from the bottom: cell (column, row) is number row × <see cref="Columns"/> + column.</summary>
    public CellLists Cells { get; }

    public int CellAt(int column, int row) => row * Columns + column;

    /// <summary>The column holding x, clamped to the grid (infinities included).</summary>
    public int ColumnOf(double x) => Clamp((x - OriginX) * inverseCell, Columns);

    public int RowOf(double y) => Clamp((y - OriginY) * inverseCell, Rows);

    public bool Encloses(double minX, double minY, double maxX, double maxY) =>
        minX >= OriginX && minY >= OriginY && maxX <= MaxX && maxY <= MaxY;

    public bool Touches(double minX, double minY, double maxX, double maxY) =>
        maxX >= OriginX && maxY >= OriginY && minX <= MaxX && minY <= MaxY;

    public void Insert(PhysicsShape shape)
    {
        double minX = shape.MinX - Margin, minY = shape.MinY - Margin, maxX = shape.MaxX + Margin, maxY = shape.MaxY + Margin;
        if (Touches(minX, minY, maxX, maxY))
        {
            shape.CellX0 = ColumnOf(minX);
            shape.CellY0 = RowOf(minY);
            shape.CellX1 = ColumnOf(maxX);
            shape.CellY1 = RowOf(maxY);
            for (int y = shape.CellY0; y <= shape.CellY1; y++)
                for (int x = shape.CellX0; x <= shape.CellX1; x++)
                    Cells.Add(CellAt(x, y), shape);
            Open.Invalidate();
        }
        else
        {
            shape.CellX0 = -1;
        }
        shape.InOverflow = !Encloses(shape.MinX, shape.MinY, shape.MaxX, shape.MaxY);
        if (shape.InOverflow) overflowShapes.Add(shape);
    }

    public void Remove(PhysicsShape shape)
    {
        if (shape.CellX0 >= 0)
        {
            for (int y = shape.CellY0; y <= shape.CellY1; y++)
                for (int x = shape.CellX0; x <= shape.CellX1; x++)
                    Cells.Remove(CellAt(x, y), shape);
            Open.Invalidate();
        }
        if (shape.InOverflow) overflowShapes.Remove(shape);
        shape.CellX0 = -1;
        shape.InOverflow = false;
    }

    /// <summary>Re-lists a shape whose bounding box changed; nothing moves while it stays in the same cells.</summary>
    public void Update(PhysicsShape shape)
    {
        double minX = shape.MinX - Margin, minY = shape.MinY - Margin, maxX = shape.MaxX + Margin, maxY = shape.MaxY + Margin;
        bool touches = Touches(minX, minY, maxX, maxY);
        bool overflows = !Encloses(shape.MinX, shape.MinY, shape.MaxX, shape.MaxY);
        bool same = overflows == shape.InOverflow && (touches
            ? shape.CellX0 == ColumnOf(minX) && shape.CellY0 == RowOf(minY)
              && shape.CellX1 == ColumnOf(maxX) && shape.CellY1 == RowOf(maxY)
            : shape.CellX0 < 0);
        if (same) return;
        Remove(shape);
        Insert(shape);
    }

    /// <summary>
    /// Fills <see cref="Nearby"/> with the shapes whose bounding boxes touch the given box, each
    /// once, in cell order. Nothing that reads <see cref="Nearby"/> may gather again before it is done.
    /// </summary>
    public void Gather(double minX, double minY, double maxX, double maxY)
    {
        Nearby.Clear();
        if (++gatherStamp == int.MaxValue) ResetStamps();
        if (!Encloses(minX, minY, maxX, maxY)) Collect(Overflow, minX, minY, maxX, maxY);
        if (!Touches(minX, minY, maxX, maxY)) return;
        int x1 = ColumnOf(maxX), y1 = RowOf(maxY);
        for (int y = RowOf(minY); y <= y1; y++)
            for (int x = ColumnOf(minX); x <= x1; x++)
                Collect(Cells.Of(CellAt(x, y)), minX, minY, maxX, maxY);
    }

    /// <summary>A fresh mark for a search that visits cells itself: a shape already marked with it was seen.</summary>
    public int NextSearchStamp()
    {
        if (++searchStamp == int.MaxValue) ResetStamps();
        return searchStamp;
    }

    private void Collect(ReadOnlySpan<PhysicsShape> list, double minX, double minY, double maxX, double maxY)
    {
        foreach (var shape in list)
        {
            if (shape.GatherStamp == gatherStamp) continue;
            shape.GatherStamp = gatherStamp;
            if (shape.MaxX >= minX && shape.MinX <= maxX && shape.MaxY >= minY && shape.MinY <= maxY)
                Nearby.Add(shape);
        }
    }

    // After two billion marks a stamp would come round again; start every shape afresh.
    private void ResetStamps()
    {
        for (int cell = 0; cell < Cells.CellCount; cell++)
            foreach (var shape in Cells.Of(cell)) shape.GatherStamp = shape.SearchStamp = 0;
        foreach (var shape in Overflow) shape.GatherStamp = shape.SearchStamp = 0;
        gatherStamp = searchStamp = 1;
    }

    private static int Clamp(double cell, int count)
    {
        if (!(cell >= 0)) return 0;
        return cell >= count ? count - 1 : (int)cell;
    }
}
