/*
 * Checks three pure rules with plain numbers and without starting a game: how BombSphere corrects
 * a ball's direction, and which shade and damage picture Block picks for a number.
 */
using System.Numerics;
using Salvo.Game.Play;

namespace Salvo.Game.Tests.Play;

public sealed class BallRulesTests
{
    /// <summary>
    /// Input direction first, then the expected one, where a pair of nulls means that no correction
    /// is made. The values 0.996 and 0.087 are the cosine and sine of 5 degrees, and 0.174 and
    /// 0.985 those of 80 degrees. The sign of x is kept.
    /// </summary>
    public static TheoryData<float, float, float?, float?> Corrections => new()
    {
        // Skimming at 3° up-right leaves at exactly 5°.
        { MathF.Cos(3f * MathF.PI / 180f), MathF.Sin(3f * MathF.PI / 180f), 0.9961947f, 0.08715574f },
        { -1f, 0.02f, -0.99619466f, 0.08715588f },
        { -1f, -0.02f, -0.9961947f, -0.08715581f },
        { -0.05f, -1f, -0.17364813f, -0.9848078f },
        { 1f, -0.01f, 0.99619466f, -0.08715603f },
        // Straight down after a block leaves at 80° to the right.
        { 0f, -1f, 0.17364815f, -0.9848077f },
        // Steep rises and ordinary angles stay as they are.
        { 0f, 1f, null, null },
        { 0.6f, 0.8f, null, null },
        { -0.6f, -0.8f, null, null },
    };

    [Theory]
    [MemberData(nameof(Corrections))]
    public void Directions_are_kept_out_of_the_flat_band_and_off_the_steep_fall(float x, float y, float? cx, float? cy)
    {
        // The input has length 15 while the expected vectors have length 1, so the result is a
        // pure direction and does not carry the speed.
        var corrected = BombSphere.CorrectDirection(new Vector2(x, y) * 15f);
        if (cx is null) Assert.Null(corrected);
        else Assert.Equal(new Vector2(cx.Value, cy!.Value), corrected);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: with a largest number of 10, the shade changes
    /// between 7 and 8 and again between 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 3)]
    [InlineData(8, 10, 3)]
    [InlineData(7, 10, 2)]
    [InlineData(4, 10, 2)]
    [InlineData(3, 10, 1)]
    [InlineData(1, 10, 1)]
    public void Shade_follows_the_number_against_the_levels_largest(int count, int max, int shade) =>
        Assert.Equal(shade, Block.ShadeFor(count, max));

    /// <summary>
    /// With a start of 10, the set changes between 8 and 5 and again between 4 and 3. A start of 0
    /// gives the first set instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0, 2f)]
    [InlineData(8, 10, 0, 2f)]
    [InlineData(5, 10, 1, 4f)]
    [InlineData(4, 10, 1, 4f)]
    [InlineData(3, 10, 2, 6f)]
    [InlineData(5, 0, 0, 2f)]
    public void Damage_pictures_follow_the_number_against_the_starting_number(int count, int start, int set, float shake) =>
        Assert.Equal((set, shake), Block.DamageFor(count, start));
}
