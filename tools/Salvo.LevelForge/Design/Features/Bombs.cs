using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>A bomb clears its whole row, so it goes in the middle of a crowded one.</summary>
public static class Bombs
{
    private const int FewestNeighbours = 5;

    public static void Place(Canvas canvas, Rng rng, bool prominent)
    {
        int wanted = prominent ? 2 : 1 + canvas.NextRows / 10;
        var slots = Slots.Find(canvas, 0, canvas.Rows - 1, (row, column) =>
            column == Canvas.Center &&
            (Slots.IsEmpty(canvas, row, column) || Slots.IsSquare(canvas, row, column)) &&
            Slots.BreakableInRow(canvas, row) >= FewestNeighbours);
        foreach (var (row, column) in Slots.Take(slots, wanted, rng))
        {
            canvas.SetMirrored(row, column, EnumBlockType.BlockBomb, 1.0);
        }
    }
}
