/*
 * Carries one level's settled choices from LevelPlanner to the steps that draw, number and check
 * it.
 */
namespace Salvo.LevelForge.Design;

/// <summary>Everything decided about a level before any block is drawn.</summary>
public sealed record LevelPlan(
    int Level,
    Tier Tier,
    int Balls,
    int NextRows,
    int TopMarginRows,
    int ClearBottomRows,
    int LaneTopRow,
    double Density,
    double Pressure,
    bool SimpleShapesOnly,
    double TriangleChance,
    Feature? Introduces,
    IReadOnlyList<Feature> Specials)
{
    public bool Uses(Feature feature) => Specials.Contains(feature);

    /// <summary>
    /// False for every feature when Introduces is null.
    /// </summary>
    public bool Introduced(Feature feature) => Introduces == feature;
}
