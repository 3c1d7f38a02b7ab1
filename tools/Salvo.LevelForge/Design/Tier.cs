namespace Salvo.LevelForge.Design;

/// <summary>A stretch of levels with one character; the curves in <see cref="LevelCurves"/> are anchored at tier borders.</summary>
public sealed record Tier(int Number, string Name, int FirstLevel, int LastLevel)
{
    public static readonly IReadOnlyList<Tier> All =
    [
        new(1, "warm-up", 1, 10),
        new(2, "basics", 11, 50),
        new(3, "toolkit", 51, 150),
        new(4, "pressure", 151, 400),
        new(5, "veteran", 401, 800),
        new(6, "expert", 801, 1500),
        new(7, "master", 1501, 2200),
        new(8, "endgame", 2201, 3000),
    ];

    public static Tier Of(int level) => All.First(t => level <= t.LastLevel);
}
