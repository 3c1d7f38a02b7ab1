using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// The game calls a level won as soon as the board holds nothing to break after a row has entered,
/// so an empty row still to come would end the level early. Every such row gets a plain block
/// (or a mirrored pair), as near its row's preferred place as it is free.
/// </summary>
public static class RowsToCome
{
    /// <summary>
    /// Steps from the middle that successive map rows prefer, so a run of empty rows gets its blocks
    /// spread out rather than stacked into one column the balls would have to drill through.
    /// </summary>
    private static readonly int[] PreferredSteps = [0, 3, 1, 4, 2];

    public static void HoldEveryRow(Canvas canvas)
    {
        for (int row = 0; row < canvas.NextRows; row++)
        {
            if (!HoldsBreakable(canvas, row) && FreeColumnNear(canvas, row, PreferredSteps[row % PreferredSteps.Length]) is { } column)
            {
                canvas.SetMirrored(row, column, EnumBlockType.BlockNormal);
            }
        }
    }

    public static bool HoldsBreakable(Canvas canvas, int row) =>
        Enumerable.Range(0, Canvas.Columns).Any(column => canvas.Kind(row, column).IsBreakable());

    /// <summary>The free left-half column (its mirror free too) the fewest steps from <paramref name="preferredStep"/> off the middle.</summary>
    private static int? FreeColumnNear(Canvas canvas, int row, int preferredStep)
    {
        return Enumerable.Range(0, Canvas.Center + 1)
            .OrderBy(step => Math.Abs(step - preferredStep))
            .Select(step => Canvas.Center - step)
            .Where(column => canvas.Kind(row, column) == EnumBlockType.None && canvas.Kind(row, Canvas.MirrorColumn(column)) == EnumBlockType.None)
            .Select(column => (int?)column)
            .FirstOrDefault();
    }
}
