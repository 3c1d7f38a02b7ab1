using System.Globalization;
using System.Text.RegularExpressions;

namespace Salvo.ShopLoop;

/// <summary>What the player holds that purchases and rewards move, as the loop prints it and the kill test reads it from disk.</summary>
/// <param name="Skins">Skins owned, the free first one included.</param>
/// <param name="Claims">Daily rewards claimed since the folder was new.</param>
/// <param name="Stock">The stock of power-ups 1 to 5, comma-separated.</param>
public sealed partial record Holdings(int Shells, int Skins, int Claims, string Stock)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"shells={Shells} skins={Skins} claims={Claims} stock={Stock}");

    /// <summary>The holdings written at the end of <paramref name="line"/>.</summary>
    public static Holdings Parse(string line)
    {
        var match = Written().Match(line);
        if (!match.Success) throw new FormatException("no holdings in: " + line);
        int Number(string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return new Holdings(Number("shells"), Number("skins"), Number("claims"), match.Groups["stock"].Value);
    }

    [GeneratedRegex(@"shells=(?<shells>-?\d+) skins=(?<skins>\d+) claims=(?<claims>\d+) stock=(?<stock>[\d,]+)$")]
    private static partial Regex Written();
}
