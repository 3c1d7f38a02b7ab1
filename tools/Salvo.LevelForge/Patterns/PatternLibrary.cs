/*
 * Holds the table of shape families and picks one at random for the space left in a level. Each
 * entry pairs its height limits and flags with the method that draws it, and Pick filters on those
 * before choosing. The caller draws the chosen pattern itself through its Draw delegate.
 */
namespace Salvo.LevelForge.Patterns;

/// <summary>Every shape family the designer draws from, with the band heights each looks right at.</summary>
public static class PatternLibrary
{
    /// <summary>
    /// Order matters: Pick chooses by index, so moving, adding or removing an entry changes what
    /// existing seeds generate.
    /// </summary>
    public static readonly IReadOnlyList<Pattern> All =
    [
        new("pyramid", 2, 6, true, true, TriangularShapes.Pyramid),
        new("diamond", 3, 7, true, true, TriangularShapes.Diamond),
        new("stripes", 1, 5, true, false, LineShapes.Stripes),
        new("arch", 3, 6, true, false, OutlineShapes.Arch),
        new("cup", 3, 5, true, false, OutlineShapes.Cup),
        new("glyph", GlyphShapes.Size, GlyphShapes.Size, true, false, GlyphShapes.Glyph),
        new("clusters", 2, 5, true, false, ScatterShapes.Clusters),
        new("walls", 1, 2, true, false, LineShapes.Walls),
        new("funnel", 2, 5, false, true, TriangularShapes.Funnel),
        new("hourglass", 5, 7, false, true, TriangularShapes.Hourglass),
        new("zigzag", 2, 5, false, false, LineShapes.Zigzag),
        new("checker", 2, 6, false, false, GridShapes.Checker),
        new("pillars", 3, 7, false, false, GridShapes.Pillars),
        new("skyline", 3, 6, false, false, GridShapes.Skyline),
        new("frame", 4, 7, false, false, OutlineShapes.Frame),
        new("ring", 5, 7, false, true, OutlineShapes.Ring),
        new("cross", 5, 7, false, false, OutlineShapes.Cross),
        new("scatter", 2, 5, false, false, ScatterShapes.Scatter),
    ];

    /// <summary>A shape that fits in <paramref name="roomRows"/>, not the same as the band just drawn.</summary>
    public static Pattern? Pick(Rng rng, bool simpleOnly, bool slantedOnly, int roomRows, Pattern? previous)
    {
        // Only MinHeight is tested here, so keeping the band within MaxHeight is left to the
        // caller. ReferenceEquals works because the entries are single shared instances; a null
        // previous excludes nothing.
        var fitting = All
            .Where(p => (!simpleOnly || p.Simple) && (!slantedOnly || p.Slanted) &&
                        p.MinHeight <= roomRows && !ReferenceEquals(p, previous))
            .ToList();
        // With both flags set, 2 free rows and pyramid as previous, nothing fits: the result is
        // null and no random number is used.
        return fitting.Count == 0 ? null : rng.Pick(fitting);
    }
}
