using System.Globalization;
using Salvo.LevelForge.Design;

namespace Salvo.LevelForge.Output;

/// <summary>
/// One line per level: <c>level,balls,next rows,tier</c>. The game reads the ball count (the second
/// field); the rest is there for whoever reads the file. No newline after the last line.
/// </summary>
public static class LevelListWriter
{
    public const string FileName = "gamedata_savelv.txt";

    public static string Write(IReadOnlyList<LevelDesign> levels) =>
        string.Join('\n', levels.Select(design => string.Create(CultureInfo.InvariantCulture,
            $"{design.Plan.Level},{design.Plan.Balls},{design.Plan.NextRows},{design.Plan.Tier.Number}")));
}
