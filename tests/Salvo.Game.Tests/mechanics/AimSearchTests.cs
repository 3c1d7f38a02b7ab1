/*
 * Checks AimSearch on its own by handing it a function from an angle to a TurnOutcome, so no
 * volley has to be simulated. Damage and Hill build the made-up outcomes, and the tests record
 * each angle in the order it is asked for. They pin down the aim that Run returns, that no angle
 * is out of range or tried twice, that a win ends the search, and that equal outcomes give an
 * equal sequence.
 */
using Salvo.Game.Mechanics;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>The coarse-to-fine aim search, over made-up outcomes in place of volleys.</summary>
public sealed class AimSearchTests
{
    private static TurnOutcome Damage(double value) => new(true, false, false, (int)Math.Round(value), 0, 0, 0, 0);

    /// <summary>
    /// A triangular hill worth 100 points per degree inside its width. Hill(61, 6) gives 600 at 61,
    /// 300 at 58 and 0 from 55 down and from 67 up, so beyond its foot the search gets no hint of
    /// it.
    /// </summary>
    private static TurnOutcome Hill(float peak, float width, float aim) =>
        Damage(Math.Max(0f, width - Math.Abs(aim - peak)) * 100);

    public static TheoryData<string, Func<float, TurnOutcome>, float> Landscapes() => new()
    {
        // Between coarse aims, with its slopes reaching the nearest of them.
        { "a hill off the coarse grid", a => Hill(61f, 6f, a), 61f },
        // The best coarse aim sits on a lower hill; the second best leads to the top.
        { "a narrow peak beside a wide hill", a => Damage(Math.Max(Hill(40f, 12f, a).Damage, Hill(131f, 5f, a).Damage * 3)), 131f },
        { "a hill at the edge of the range", a => Hill(172f, 9f, a), 172f },
        { "only flat aims refused", a => a < 20f ? TurnOutcome.Invalid : Hill(30f, 9f, a), 30f },
        { "nothing can be fired", _ => TurnOutcome.Invalid, 90f },
    };

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void Finds_the_best_aim_with_fewer_tries_than_every_degree(string name, Func<float, TurnOutcome> outcomeAt, float expected)
    {
        var tried = new List<float>();
        var search = new AimSearch(a =>
        {
            tried.Add(a);
            return outcomeAt(a);
        });

        Assert.Equal(expected, search.Run());
        Assert.All(tried, a => Assert.InRange(a, AimSearch.MinDegrees, AimSearch.MaxDegrees));
        Assert.Equal(tried.Count, tried.Distinct().Count());
        Assert.True(tried.Count <= 40, $"{name}: {tried.Count} tries");
    }

    [Fact]
    public void A_winning_volley_ends_the_search_at_once()
    {
        var tried = new List<float>();
        var search = new AimSearch(a =>
        {
            tried.Add(a);
            // From 56 degrees up an aim wins, and below that the damage equals the angle. The
            // winning 56 must therefore be both the result and the last angle tried.
            return a >= 56f ? new TurnOutcome(true, true, false, 5, 0, 0, 0, 300) : Damage(a);
        });

        Assert.Equal(56f, search.Run());
        Assert.Equal(56f, tried[^1]);
        Assert.Equal(tried.Count, search.Tried);
    }

    [Fact]
    public void The_same_outcomes_give_the_same_aims_in_the_same_order()
    {
        // Each call builds a new search and a new list. The scores jump about and are rounded to
        // whole numbers, so equal ones are likely, and they must be settled the same way in both
        // runs.
        List<float> Tries()
        {
            var tried = new List<float>();
            new AimSearch(a =>
            {
                tried.Add(a);
                return Damage((a * 37 % 23) + Math.Sin(a));
            }).Run();
            return tried;
        }

        Assert.Equal(Tries(), Tries());
    }
}
