namespace Salvo.LevelForge.Design;

public static class LevelPlanner
{
    /// <summary>The level that introduces a feature is eased off so the player can try it in peace.</summary>
    private const double IntroductionEase = 0.15;

    /// <summary>Every tenth level is a small milestone, a touch harder than its neighbours.</summary>
    private const double MilestoneBump = 0.03;

    /// <summary>While the player learns, only shapes that read at a glance, and exactly the curve's rows to come.</summary>
    private const int LearningUntil = 12;

    public static LevelPlan Plan(int level, Rng rng)
    {
        int nextRows = LevelCurves.NextRows.RoundedAt(level);
        if (level > LearningUntil)
        {
            // A row more or less keeps neighbouring levels from feeling identical.
            nextRows = Math.Clamp(nextRows + rng.Range(-1, 1), 1, LevelCurves.MaxNextRows);
        }

        Feature? introduces = FeatureSchedule.IntroducedAt(level);
        double pressure = LevelCurves.Pressure.At(level);
        if (introduces is not null)
        {
            pressure -= IntroductionEase;
        }
        else if (level % 10 == 0)
        {
            pressure += MilestoneBump;
        }

        double triangleChance = !FeatureSchedule.IsUnlocked(Feature.Triangles, level) ? 0.0
            : introduces == Feature.Triangles ? 1.0
            : 0.5;

        return new LevelPlan(
            Level: level,
            Tier: Tier.Of(level),
            Balls: LevelCurves.Balls.RoundedAt(level),
            NextRows: nextRows,
            TopMarginRows: nextRows == 0 ? 1 : 0,
            ClearBottomRows: LevelCurves.ClearBottomRows.RoundedAt(level),
            LaneTopRow: LevelCurves.LaneTopRow.RoundedAt(level),
            Density: LevelCurves.Density.At(level),
            Pressure: pressure,
            SimpleShapesOnly: level <= LearningUntil,
            TriangleChance: triangleChance,
            Introduces: introduces,
            Specials: FeatureSchedule.SpecialsFor(level, rng));
    }
}
