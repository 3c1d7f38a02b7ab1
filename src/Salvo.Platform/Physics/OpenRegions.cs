using System.Runtime.CompilerServices;

namespace Salvo.Platform.Physics;

/// <summary>
/// For every empty cell of the grid, a rectangle of empty cells around it: the run of empty cells
/// along its row, stretched up and down over as many rows as are empty along the whole run. A
/// search crosses such a rectangle in one leap instead of cell by cell; open space between the
/// blocks and the floor is one rectangle. Worked out again on the first search after a shape was
/// added to the grid or taken from it.
/// </summary>
internal sealed class OpenRegions
{
    private readonly CellLists cells;
    private readonly int columns, rows;
    private readonly OpenRegion[] regions;
    private bool stale = true;

    public OpenRegions(CellLists cells, int columns)
    {
        this.cells = cells;
        this.columns = columns;
        rows = cells.CellCount / columns;
        regions = new OpenRegion[cells.CellCount];
    }

    public void Invalidate() => stale = true;

    /// <summary>The rectangle holding empty cell <paramref name="index"/>; just the cell itself for one that lists shapes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref readonly OpenRegion Around(int index)
    {
        if (stale) Rebuild();
        return ref regions[index];
    }

    private void Rebuild()
    {
        stale = false;
        for (int y = 0; y < rows; y++)
        {
            int x = 0;
            while (x < columns)
            {
                if (!Empty(x, y))
                {
                    regions[y * columns + x] = new OpenRegion(x, y, x, y);
                    x++;
                    continue;
                }
                int end = x;
                while (end + 1 < columns && Empty(end + 1, y)) end++;
                int bottom = y, top = y;
                while (bottom > 0 && RunEmpty(x, end, bottom - 1)) bottom--;
                while (top + 1 < rows && RunEmpty(x, end, top + 1)) top++;
                var region = new OpenRegion(x, bottom, end, top);
                for (int k = x; k <= end; k++) regions[y * columns + k] = region;
                x = end + 1;
            }
        }
    }

    private bool Empty(int x, int y) => cells.Count(y * columns + x) == 0;

    private bool RunEmpty(int from, int to, int y)
    {
        for (int x = from; x <= to; x++)
            if (!Empty(x, y)) return false;
        return true;
    }
}
