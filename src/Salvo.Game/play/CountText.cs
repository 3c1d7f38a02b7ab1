using System.Collections.Immutable;
using System.Globalization;

namespace Salvo.Game.Play;

/// <summary>
/// The text of a block's number, made once for the numbers blocks usually carry: a hit rewrites
/// the number, and a new string per hit was garbage every frame of a large volley.
/// </summary>
public static class CountText
{
    private const int Cached = 2048;

    private static readonly ImmutableArray<string> Texts = [.. Enumerable.Range(0, Cached).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    public static string Of(int count) =>
        count >= 0 && count < Cached ? Texts[count] : count.ToString(CultureInfo.InvariantCulture);
}
