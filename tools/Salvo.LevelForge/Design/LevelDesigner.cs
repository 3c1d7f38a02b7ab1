using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design.Features;

namespace Salvo.LevelForge.Design;

/// <summary>Draws one level: shapes first, then the special pieces, then fairness fixes and numbers.</summary>
public static class LevelDesigner
{
    public static LevelDesign Design(int level, ulong seed) => Design(level, seed, Redraws.DrawOf(level));

    /// <summary>Draw <paramref name="draw"/> of the level: the same plan curves from another random stream.</summary>
    public static LevelDesign Design(int level, ulong seed, int draw)
    {
        Rng rng = Rng.ForLevel(seed, level, draw);
        LevelPlan plan = LevelPlanner.Plan(level, rng);
        var canvas = new Canvas(plan.NextRows);

        LayoutBuilder.Fill(canvas, plan, rng);
        PlaceSpecials(canvas, plan, rng);
        if (FeatureSchedule.IsUnlocked(Feature.ExtraBalls, level))
        {
            LooseTriggers.PlaceExtraBalls(canvas, rng, plan, plan.Introduced(Feature.ExtraBalls));
        }

        RowsToCome.HoldEveryRow(canvas);
        OpenLane.Ensure(canvas, plan.LaneTopRow);
        NumberSolver.Assign(canvas, plan);
        LevelRules.Validate(canvas, plan);
        return new LevelDesign(plan, canvas);
    }

    /// <summary>
    /// The special pieces in the order they are placed: those that replace squares go before those
    /// that need empty cells beside the shapes. Each is drawn prominently in the level that introduces it.
    /// </summary>
    private static readonly (Feature Feature, Action<Canvas, Rng, bool> Place)[] Specials =
    [
        (Feature.FixedBlocks, FixedPieces.PlaceFixed),
        (Feature.FixedMechanical, FixedPieces.PlaceFixedMechanical),
        (Feature.Mechanical, MechanicalRows.Place),
        (Feature.Bombs, Bombs.Place),
        (Feature.Rocks, Rocks.Place),
        (Feature.RowLasers, Lasers.PlaceRow),
        (Feature.ColumnLasers, Lasers.PlaceColumn),
        (Feature.Diffusers, LooseTriggers.PlaceDiffusers),
    ];

    private static void PlaceSpecials(Canvas canvas, LevelPlan plan, Rng rng)
    {
        foreach (var (feature, place) in Specials)
            if (plan.Uses(feature)) place(canvas, rng, plan.Introduced(feature));
    }
}
