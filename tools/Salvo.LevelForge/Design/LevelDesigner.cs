using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design.Features;

namespace Salvo.LevelForge.Design;

/// <summary>Draws one level: shapes first, then the special pieces, then fairness fixes and numbers.</summary>
public static class LevelDesigner
{
    public static LevelDesign Design(int level, ulong seed)
    {
        Rng rng = Rng.ForLevel(seed, level);
        LevelPlan plan = LevelPlanner.Plan(level, rng);
        var canvas = new Canvas(plan.NextRows);

        LayoutBuilder.Fill(canvas, plan, rng);
        PlaceSpecials(canvas, plan, rng);
        if (FeatureSchedule.IsUnlocked(Feature.ExtraBalls, level))
        {
            LooseTriggers.PlaceExtraBalls(canvas, rng, plan, plan.Introduced(Feature.ExtraBalls));
        }

        OpenLane.Ensure(canvas, plan.LaneTopRow);
        NumberSolver.Assign(canvas, plan);
        LevelRules.Validate(canvas, plan);
        return new LevelDesign(plan, canvas);
    }

    /// <summary>Pieces that replace squares go before those that need empty cells beside the shapes.</summary>
    private static void PlaceSpecials(Canvas canvas, LevelPlan plan, Rng rng)
    {
        bool Prominent(Feature feature) => plan.Introduced(feature);

        if (plan.Uses(Feature.FixedBlocks))
        {
            FixedPieces.PlaceFixed(canvas, rng, Prominent(Feature.FixedBlocks));
        }

        if (plan.Uses(Feature.FixedMechanical))
        {
            FixedPieces.PlaceFixedMechanical(canvas, rng, Prominent(Feature.FixedMechanical));
        }

        if (plan.Uses(Feature.Mechanical))
        {
            MechanicalRows.Place(canvas, rng, Prominent(Feature.Mechanical));
        }

        if (plan.Uses(Feature.Bombs))
        {
            Bombs.Place(canvas, rng, Prominent(Feature.Bombs));
        }

        if (plan.Uses(Feature.Rocks))
        {
            Rocks.Place(canvas, rng, Prominent(Feature.Rocks));
        }

        if (plan.Uses(Feature.RowLasers))
        {
            Lasers.PlaceRow(canvas, rng, Prominent(Feature.RowLasers));
        }

        if (plan.Uses(Feature.ColumnLasers))
        {
            Lasers.PlaceColumn(canvas, rng, Prominent(Feature.ColumnLasers));
        }

        if (plan.Uses(Feature.Diffusers))
        {
            LooseTriggers.PlaceDiffusers(canvas, rng, Prominent(Feature.Diffusers));
        }
    }
}
