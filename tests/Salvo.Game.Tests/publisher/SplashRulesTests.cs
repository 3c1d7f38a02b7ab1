/*
 * Checks which picture SplashRules picks for a screen width, read through Joined, which puts the
 * address and the digest together with an & between them.
 */
using Salvo.Game.Publisher.Sim;

namespace Salvo.Game.Tests.Publisher;

/// <summary>Which advertisement picture a screen gets from the sizes the rules offer.</summary>
public sealed class SplashRulesTests
{
    /// <summary>
    /// The widths are out of order, so position cannot decide: 320 gets 540 although 1080 comes
    /// first, and 721 just misses 720 and gets 1080.
    /// </summary>
    private static readonly SplashRules Offered = new()
    {
        splashImages = new[] { 1080, 540, 720 }.Select(width => new SplashPicture { width = width, url = $"http://promo.example/{width}.png", md5 = $"m{width}" }).ToArray(),
    };

    [Theory]
    [InlineData(320, "http://promo.example/540.png&m540")]
    [InlineData(720, "http://promo.example/720.png&m720")]
    [InlineData(721, "http://promo.example/1080.png&m1080")]
    [InlineData(2160, "http://promo.example/1080.png&m1080")]
    public void A_screen_gets_the_narrowest_picture_as_wide_as_it_else_the_widest(int screenWidth, string answer) =>
        Assert.Equal(answer, Offered.SplashImageFor(screenWidth).Joined);

    [Fact]
    public void Without_pictures_the_answer_is_an_empty_address_and_digest() =>
        Assert.Equal("&", new SplashRules().SplashImageFor(1080).Joined);
}
