namespace Salvo.LevelForge.Design;

/// <summary>
/// When each feature first appears, and how often afterwards. Extra balls and triangles become
/// part of the furniture; the rest are "specials" that a level picks a few of.
/// </summary>
public static class FeatureSchedule
{
    public static readonly IReadOnlyList<(Feature Feature, int FirstLevel)> Introductions =
    [
        (Feature.ExtraBalls, 2),
        (Feature.Triangles, 4),
        (Feature.FixedBlocks, 15),
        (Feature.Bombs, 25),
        (Feature.Mechanical, 40),
        (Feature.FixedMechanical, 50),
        (Feature.Rocks, 60),
        (Feature.RowLasers, 80),
        (Feature.ColumnLasers, 90),
        (Feature.Diffusers, 110),
    ];

    /// <summary>Levels after an introduction during which the new feature keeps turning up often.</summary>
    private const int FreshFor = 10;

    private const double FreshChance = 0.6;
    private const double UsualChance = 0.3;

    public static bool IsUnlocked(Feature feature, int level) => level >= FirstLevelOf(feature);

    public static int FirstLevelOf(Feature feature) => Introductions.First(i => i.Feature == feature).FirstLevel;

    public static Feature? IntroducedAt(int level)
    {
        foreach (var (feature, firstLevel) in Introductions)
        {
            if (firstLevel == level)
            {
                return feature;
            }
        }

        return null;
    }

    /// <summary>
    /// The specials this level uses. The level that introduces one shows it alone; later levels mix
    /// a few of the known ones, more of them as the player grows.
    /// </summary>
    public static IReadOnlyList<Feature> SpecialsFor(int level, Rng rng)
    {
        Feature? introduced = IntroducedAt(level);
        if (introduced is { } feature && IsSpecial(feature))
        {
            return [feature];
        }

        var chosen = new List<Feature>();
        foreach (var (candidate, firstLevel) in Introductions)
        {
            if (IsSpecial(candidate) && firstLevel < level &&
                rng.Chance(level - firstLevel <= FreshFor ? FreshChance : UsualChance))
            {
                chosen.Add(candidate);
            }
        }

        int most = level < 50 ? 1 : level < 400 ? 2 : 3;
        while (chosen.Count > most)
        {
            chosen.RemoveAt(rng.Next(chosen.Count));
        }

        return chosen;
    }

    private static bool IsSpecial(Feature feature) => feature is not (Feature.ExtraBalls or Feature.Triangles);
}
