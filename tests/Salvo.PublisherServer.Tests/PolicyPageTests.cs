/*
 * Requests the policy page over HTTP and checks the status, the media type and the text that comes
 * back. The base class supplies the running server and the client; the tests vary the type and the
 * package name in the query.
 */
using System.Net;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The privacy policy and the user agreement the game links to, and nothing else at their address.</summary>
public sealed class PolicyPageTests : ServerTest
{
    /// <summary>
    /// Ends in type= so that a test can append the value it tries; an empty value leaves the
    /// parameter present but blank.
    /// </summary>
    private const string Query = "?packageName=games.salvo.desktop&countryCode=ALL&languageCode=en_US&versionCode=2&type=";

    [Theory]
    [InlineData("7", "<h1>Privacy policy</h1>")]
    [InlineData("9", "<h1>User agreement</h1>")]
    public async Task Each_type_the_game_asks_for_is_an_html_page_of_its_own(string type, string heading)
    {
        using var reply = await Client.GetAsync(Server.BaseUrl + "/policy/uri" + Query + type);
        string page = await reply.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("text/html", reply.Content.Headers.ContentType?.MediaType);
        Assert.Contains(heading, page);
        Assert.Contains("For games.salvo.desktop", page);
    }

    /// <summary>
    /// Near misses of the valid 7 and 9: another number, trailing text, a minus sign and nothing at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("8")]
    [InlineData("07x")]
    [InlineData("-7")]
    [InlineData("")]
    public async Task Another_type_is_not_found(string type)
    {
        using var reply = await Client.GetAsync(Server.BaseUrl + "/policy/uri" + Query + type);

        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public async Task What_the_page_repeats_from_the_address_is_text_not_markup()
    {
        // The name ends in an entity that is already escaped. Its ampersand must be escaped once
        // more, so that a reader sees the same five characters as were sent.
        string page = await Client.GetStringAsync(Server.BaseUrl + "/policy/uri?type=7&packageName=" + Uri.EscapeDataString("<script>alert(\"x\")</script>&amp;"));

        Assert.DoesNotContain("<script>", page);
        Assert.Contains("For &lt;script&gt;alert(&quot;x&quot;)&lt;/script&gt;&amp;amp;", page);
    }
}
