/*
 * Pins down the numbers GameRandom produces: the exact output for a known seed, repeatability, and
 * the bounds of its ranges. The generators use fixed seeds, so even the checks that count many
 * draws give the same result on each run. Integer ranges exclude their upper end, while float
 * ranges may include both ends.
 */
using Salvo.Platform.Device;
using Xunit;

namespace Salvo.Platform.Tests.Device;

public sealed class GameRandomTests
{
    /// <summary>
    /// Enough draws for the narrow integer ranges below to hit each of their values, the widest
    /// having seven.
    /// </summary>
    private const int Draws = 20_000;

    [Fact]
    public void Output_matches_the_reference_algorithm()
    {
        // xoshiro128** seeded by splitmix64(42), from an independent implementation;
        // a change here would break every stored seed and replay.
        var random = new GameRandom(42);

        // Elements are evaluated from left to right, so the array holds the first five outputs in
        // order.
        uint[] first = [random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt()];

        Assert.Equal([1776835114u, 4165204688u, 17111135u, 2317295270u, 2792088233u], first);
    }

    [Fact]
    public void Same_seed_gives_same_sequence_and_reseed_restarts_it()
    {
        var a = new GameRandom(123456789);
        var b = new GameRandom(123456789);
        // A seed only one higher must already give a different sequence.
        var other = new GameRandom(123456790);

        // Mixes integer, float and double draws, so the sequences match only if the three kinds
        // advance the state alike in both generators.
        var fromA = Enumerable.Range(0, 50).Select(_ => (a.Range(0, 1000), a.Value, a.NextDouble())).ToArray();
        var fromB = Enumerable.Range(0, 50).Select(_ => (b.Range(0, 1000), b.Value, b.NextDouble())).ToArray();
        var fromOther = Enumerable.Range(0, 50).Select(_ => (other.Range(0, 1000), other.Value, other.NextDouble())).ToArray();
        // Generator a has already made its 50 rounds here, so Reseed has to discard that progress
        // for the next run to equal the first.
        a.Reseed(123456789);
        var again = Enumerable.Range(0, 50).Select(_ => (a.Range(0, 1000), a.Value, a.NextDouble())).ToArray();

        Assert.Equal(fromA, fromB);
        Assert.Equal(fromA, again);
        Assert.NotEqual(fromA, fromOther);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(-10, -5)]
    [InlineData(-3, 4)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Int_range_stays_in_bounds_and_reaches_every_value(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();

        for (int i = 0; i < Draws; i++)
        {
            int value = random.Range(min, max);
            // InRange includes both ends, hence max - 1 for an exclusive maximum.
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // With the bounds checked above, an equal count means that no value was missed: -3 to 4
        // must yield the seven values -3 to 3.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// An equal or reversed range contains no value, so min comes back instead of an exception: 5
    /// to 3 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(-1, -8)]
    public void Empty_int_range_returns_min(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void Full_int_range_covers_both_signs()
    {
        var random = new GameRandom(3);
        // The width of this range, 4294967295, does not fit in an int, so a signed max - min would
        // overflow to -1 and look like an empty range.
        var values = Enumerable.Range(0, 1000).Select(_ => random.Range(int.MinValue, int.MaxValue)).ToArray();

        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
        Assert.DoesNotContain(int.MaxValue, values);
    }

    [Fact]
    public void Small_range_is_not_visibly_biased()
    {
        // Deterministic seed, so this is a fixed check rather than a flaky statistical one.
        var random = new GameRandom(11);
        int[] counts = new int[6];
        for (int i = 0; i < 60_000; i++)
        {
            counts[random.Range(0, 6)]++;
        }

        // An even spread is 60,000 / 6 = 10,000 per value; the bounds allow 5 percent either way.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 2f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(2f, -2f)]
    [InlineData(3.5f, 3.5f)]
    public void Float_range_stays_within_inclusive_bounds(float a, float b)
    {
        var random = new GameRandom(5);
        // The bounds may come in reverse, as in 2 to -2, so they are sorted before the check.
        // Equal bounds leave a single allowed value.
        float low = MathF.Min(a, b);
        float high = MathF.Max(a, b);

        for (int i = 0; i < Draws; i++)
        {
            Assert.InRange(random.Range(a, b), low, high);
        }
    }

    [Fact]
    public void Unit_values_stay_in_their_intervals()
    {
        var random = new GameRandom(9);

        for (int i = 0; i < Draws; i++)
        {
            // Value may reach 1, but NextDouble must stay below it, which InRange cannot express,
            // so that check is written out.
            Assert.InRange(random.Value, 0f, 1f);
            double d = random.NextDouble();
            Assert.True(d >= 0 && d < 1, $"{d}");
        }
    }
}
