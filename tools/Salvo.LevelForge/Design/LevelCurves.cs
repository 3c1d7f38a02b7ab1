namespace Salvo.LevelForge.Design;

/// <summary>How the level's numbers grow. Anchors sit on tier borders so each tier has one slope.</summary>
public static class LevelCurves
{
    public const int LevelCount = 3000;

    public const int MaxNextRows = 30;

    /// <summary>
    /// Hits one ball is assumed to land per volley when judging whether a level can be won:
    /// a few off a sparse board, more off a crowded one where balls keep rebounding between blocks.
    /// </summary>
    public static double HitsPerBall(double density) => 2.0 + 10.0 * density;

    public static readonly Curve Balls = new(
        (1, 5), (10, 8), (50, 14), (150, 22), (400, 35), (800, 50), (1500, 70), (2200, 90), (3000, 120));

    public static readonly Curve NextRows = new(
        (5, 0), (6, 1), (10, 3), (50, 6), (150, 10), (400, 14), (800, 18), (1500, 22), (2200, 26), (3000, MaxNextRows));

    /// <summary>Share of cells filled in the drawn part of the map.</summary>
    public static readonly Curve Density = new(
        (1, 0.12), (10, 0.20), (50, 0.26), (150, 0.30), (400, 0.33), (800, 0.36), (1500, 0.38), (3000, 0.42));

    /// <summary>
    /// How much of the volleys' damage, at best aim, the level demands before its deadlines
    /// (see <see cref="NumberSolver"/>). 1.0 would leave no margin at all.
    /// </summary>
    public static readonly Curve Pressure = new(
        (1, 0.30), (10, 0.34), (50, 0.40), (150, 0.50), (400, 0.58), (800, 0.65), (1500, 0.67), (2200, 0.70), (3000, 0.72));

    /// <summary>Empty board rows left above the launch line, so early boards start far from losing.</summary>
    public static readonly Curve ClearBottomRows = new((1, 4), (20, 3), (200, 2));

    /// <summary>From this board row down there is always a column a ball can fly straight up.</summary>
    public static readonly Curve LaneTopRow = new((1, 5), (100, 7), (1000, 8));
}
