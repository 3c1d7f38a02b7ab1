namespace Salvo.LevelForge.Design;

/// <summary>
/// Levels whose first draw the automatic player could not win, with the draw it did win — every
/// row entered — in its place. The curves and rules make a level; this only picks among the levels
/// they make, so keeping it short is the designer's job. Found with <c>redraw</c> from a
/// <c>validate</c> report.
/// </summary>
public static class Redraws
{
    private static readonly IReadOnlyDictionary<int, int> DrawByLevel = new Dictionary<int, int>
    {
        [569] = 1,
        [913] = 1,
        [978] = 1,
        [1457] = 1,
        [1535] = 1,
        [1547] = 1,
        [1670] = 1,
        [1734] = 1,
        [1856] = 1,
        [1936] = 1,
        [1987] = 1,
        [2154] = 1,
        [2167] = 1,
        [2260] = 1,
        [2264] = 1,
        [2266] = 1,
        [2270] = 1,
        [2469] = 1,
        [2608] = 1,
        [2689] = 1,
        [2834] = 1,
        [2840] = 1,
    };

    public static IReadOnlyDictionary<int, int> All => DrawByLevel;

    /// <summary>The draw the data set uses for <paramref name="level"/>: 0, the first, unless listed.</summary>
    public static int DrawOf(int level) => DrawByLevel.GetValueOrDefault(level);
}
