namespace Salvo.Platform.Physics;

/// <summary>
/// The shapes listed in each grid cell, in the order they were added, all in one flat array of
/// equal slots per cell with a count beside it: a search reads a cell's count and then its shapes
/// from one place, with no list object in between. The slots double (once, for every cell) when a
/// cell needs more than it has; moving shapes between cells within them allocates nothing.
/// </summary>
internal sealed class CellLists
{
    private readonly int[] counts;
    private PhysicsShape[] slots;
    private int slotsPerCell = 4;

    public CellLists(int cellCount)
    {
        counts = new int[cellCount];
        slots = new PhysicsShape[cellCount * slotsPerCell];
    }

    public int CellCount => counts.Length;

    public int Count(int cell) => counts[cell];

    public ReadOnlySpan<PhysicsShape> Of(int cell) => new(slots, cell * slotsPerCell, counts[cell]);

    public void Add(int cell, PhysicsShape shape)
    {
        if (counts[cell] == slotsPerCell) Widen();
        slots[cell * slotsPerCell + counts[cell]++] = shape;
    }

    /// <summary>Takes the shape out of the cell, keeping the others in their order.</summary>
    public void Remove(int cell, PhysicsShape shape)
    {
        var list = slots.AsSpan(cell * slotsPerCell, counts[cell]);
        int at = list.IndexOf(shape);
        if (at < 0) return;
        list[(at + 1)..].CopyTo(list[at..]);
        list[^1] = null!;
        counts[cell]--;
    }

    private void Widen()
    {
        var wider = new PhysicsShape[slots.Length * 2];
        for (int cell = 0; cell < counts.Length; cell++)
            Array.Copy(slots, cell * slotsPerCell, wider, cell * slotsPerCell * 2, counts[cell]);
        slots = wider;
        slotsPerCell *= 2;
    }
}
