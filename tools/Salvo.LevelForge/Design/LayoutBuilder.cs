using Salvo.Game.Play;
using Salvo.LevelForge.Board;
using Salvo.LevelForge.Patterns;

namespace Salvo.LevelForge.Design;

/// <summary>
/// Stacks shape bands from just above the clear bottom rows up to the top of the map,
/// with spacing chosen so the filled share lands near the plan's density.
/// </summary>
public static class LayoutBuilder
{
    private const int MostGapRows = 3;

    private const int MostGapRowsToCome = 5;

    /// <summary>
    /// Rows still to come are drawn sparser than the starting board: every block that enters later
    /// adds to the score while the star thresholds only count the starting board, so a full map
    /// would hand out three stars on every win.
    /// </summary>
    private const double ComingDensityShare = 0.6;

    /// <summary>Band height on the level that introduces triangles: tall enough for long slopes, small enough to stay gentle.</summary>
    private const int ShowcaseRows = 5;

    /// <summary>Sloped cells on each side the showcase band must offer; shapes with fewer (a hollow outline) are redrawn.</summary>
    private const int ShowcaseSlopes = 2;

    /// <summary>How far past its density a board with no rows to come may go before a band is redrawn.</summary>
    private const double ShortBoardOvershoot = 1.5;

    private const int DrawAttempts = 20;

    public static void Fill(Canvas canvas, LevelPlan plan, Rng rng)
    {
        int top = canvas.RowOfBoard(0) - plan.NextRows + plan.TopMarginRows;
        int cursor = canvas.RowOfBoard(Canvas.BoardRows - 1 - plan.ClearBottomRows);
        double target = plan.Density * Canvas.Columns * (cursor - top + 1);
        bool slantedOnly = plan.Introduced(Feature.Triangles);
        int filled = 0;
        Pattern? previous = null;
        var bands = new List<(Mask Mask, int Top)>();

        while (cursor >= top)
        {
            var band = DrawBand(rng, plan, slantedOnly, cursor - top + 1, previous,
                mask => plan.NextRows > 0 || filled + mask.FilledCount() <= target * ShortBoardOvershoot);
            if (band is not { } drawn)
            {
                break;
            }

            var (pattern, mask) = drawn;
            int bandTop = cursor - mask.Rows + 1;
            bands.Add((mask, bandTop));
            cursor = bandTop - 1;

            int cells = mask.FilledCount();
            filled += cells;
            previous = pattern;

            // A board with no rows to come stops once it is full enough; a longer map keeps its rhythm to the top.
            if (plan.NextRows == 0 && filled >= target)
            {
                break;
            }

            double density = cursor < canvas.RowOfBoard(0) ? plan.Density * ComingDensityShare : plan.Density;
            int minGap = density > 0.3 && rng.Chance(0.5) ? 0 : 1;
            double rowsPerFilledCell = 1.0 / (density * Canvas.Columns);
            int mostGap = cursor < canvas.RowOfBoard(0) ? MostGapRowsToCome : MostGapRows;
            cursor -= Math.Clamp((int)Math.Round(cells * rowsPerFilledCell - mask.Rows, MidpointRounding.AwayFromZero), minGap, mostGap);
        }

        // A short board floats to the middle of its free rows rather than sitting on the clear bottom rows.
        int lift = plan.NextRows == 0 ? Math.Max(0, cursor - top + 1) / 2 : 0;
        foreach (var (mask, bandTop) in bands)
        {
            double bevelChance = !rng.Chance(plan.TriangleChance) ? 0.0 : slantedOnly ? 1.0 : 0.75;
            Place(canvas, mask, bandTop - lift, rng, bevelChance);
        }
    }

    private static void Place(Canvas canvas, Mask mask, int bandTop, Rng rng, double bevelChance)
    {
        BandWeights weights = BandWeights.Pick(rng, mask);
        for (int row = 0; row < mask.Rows; row++)
        {
            for (int column = 0; column <= Canvas.Center; column++)
            {
                if (!mask[row, column])
                {
                    continue;
                }

                EnumBlockType kind = EnumBlockType.BlockNormal;
                if (column < Canvas.Center && rng.Chance(bevelChance))
                {
                    kind = Bevel(mask, row, column);
                }

                canvas.SetMirrored(bandTop + row, column, kind, weights.At(row, column));
            }
        }
    }

    /// <summary>
    /// A band that fits in <paramref name="room"/> rows, redrawn a few times if it would crowd a short
    /// board or, when showing triangles off, has too few slopes. The last draw stands if none suits.
    /// </summary>
    private static (Pattern Pattern, Mask Mask)? DrawBand(
        Rng rng, LevelPlan plan, bool slantedOnly, int room, Pattern? previous, Func<Mask, bool> suits)
    {
        (Pattern Pattern, Mask Mask)? drawn = null;
        for (int attempt = 0; attempt < DrawAttempts; attempt++)
        {
            Pattern? pattern = PatternLibrary.Pick(rng, plan.SimpleShapesOnly, slantedOnly, room, previous);
            if (pattern is null)
            {
                return null;
            }

            int tallest = Math.Min(pattern.MaxHeight, room);
            int height = slantedOnly ? Math.Min(tallest, ShowcaseRows) : rng.Range(pattern.MinHeight, tallest);
            Mask mask = pattern.Draw(height, rng);
            drawn = (pattern, mask);
            if (suits(mask) && (!slantedOnly || Slopes(mask) >= ShowcaseSlopes))
            {
                break;
            }
        }

        return drawn;
    }

    /// <summary>Cells on the left half that would take a triangle.</summary>
    private static int Slopes(Mask mask)
    {
        int n = 0;
        for (int row = 0; row < mask.Rows; row++)
        {
            for (int column = 0; column < Canvas.Center; column++)
            {
                if (mask[row, column] && Bevel(mask, row, column) != EnumBlockType.BlockNormal)
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>
    /// A cell open on exactly two adjacent sides becomes the triangle that fills the opposite
    /// corner, so slanted edges read as slopes. The side walls count as closed.
    /// </summary>
    private static EnumBlockType Bevel(Mask mask, int row, int column)
    {
        bool up = !mask[row - 1, column];
        bool down = !mask[row + 1, column];
        bool left = column > 0 && !mask[row, column - 1];
        bool right = !mask[row, column + 1];
        return (up, down, left, right) switch
        {
            (true, false, true, false) => EnumBlockType.BlockTriangleRB,
            (true, false, false, true) => EnumBlockType.BlockTriangleLB,
            (false, true, true, false) => EnumBlockType.BlockTriangleRU,
            (false, true, false, true) => EnumBlockType.BlockTriangleLU,
            _ => EnumBlockType.BlockNormal,
        };
    }
}
