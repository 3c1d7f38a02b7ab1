using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>
/// Unbreakable pegs beside the shapes that bend the ball paths. A rock is only kept if every
/// other board cell can still be reached by a ball coming up from the launch line.
/// </summary>
public static class Rocks
{
    private const int FirstRow = 2;
    private const int LastRow = 9;

    public static void Place(Canvas canvas, Rng rng, bool prominent)
    {
        int wanted = prominent ? 2 : rng.Range(1, 3);
        var slots = Slots.Find(canvas, canvas.RowOfBoard(FirstRow), canvas.RowOfBoard(LastRow),
            (row, column) => Slots.IsEmpty(canvas, row, column) && Slots.TouchesSolid(canvas, row, column));

        int placed = 0;
        while (placed < wanted && slots.Count > 0)
        {
            var (row, column) = Slots.Take(slots, 1, rng)[0];
            canvas.SetMirrored(row, column, EnumBlockType.BlockFixedRock, 0);
            if (Reachability.EveryBoardCellReachable(canvas))
            {
                placed++;
            }
            else
            {
                canvas.ClearMirrored(row, column);
            }
        }
    }
}
