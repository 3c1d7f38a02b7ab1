using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design.Features;

/// <summary>
/// Extra-ball pickups and diffusers: pass-through pieces set in the gaps next to shapes,
/// where balls already fly. None goes on the bottom board row: the player should have a turn
/// or two to reach it.
/// </summary>
public static class LooseTriggers
{
    public static void PlaceExtraBalls(Canvas canvas, Rng rng, LevelPlan plan, bool prominent)
    {
        int onBoard = prominent ? 3 : 1 + plan.Level / 1000 + rng.Next(2);
        PlaceOnBoard(canvas, rng, onBoard, EnumBlockType.BlockTrigger);
        PlaceInNextRows(canvas, rng, canvas.NextRows / 4, EnumBlockType.BlockTrigger);
    }

    public static void PlaceDiffusers(Canvas canvas, Rng rng, bool prominent)
    {
        PlaceOnBoard(canvas, rng, prominent ? 2 : rng.Range(1, 2), EnumBlockType.BlockTriggerForDiffuse);
        PlaceInNextRows(canvas, rng, canvas.NextRows / 10, EnumBlockType.BlockTriggerForDiffuse);
    }

    private static void PlaceOnBoard(Canvas canvas, Rng rng, int count, EnumBlockType kind) =>
        Put(canvas, rng, count, kind, canvas.RowOfBoard(0), canvas.Rows - 2);

    private static void PlaceInNextRows(Canvas canvas, Rng rng, int count, EnumBlockType kind) =>
        Put(canvas, rng, count, kind, 0, canvas.RowOfBoard(0) - 1);

    private static void Put(Canvas canvas, Rng rng, int count, EnumBlockType kind, int fromRow, int toRow)
    {
        var slots = Slots.Find(canvas, fromRow, toRow, (row, column) =>
            Slots.IsEmpty(canvas, row, column) && Slots.TouchesSolid(canvas, row, column));
        foreach (var (row, column) in Slots.Take(slots, count, rng))
        {
            canvas.SetMirrored(row, column, kind, 0);
        }
    }
}
