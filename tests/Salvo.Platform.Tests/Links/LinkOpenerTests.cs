/*
 * Checks which links the engine's link opener accepts, the form in which it records and launches
 * them, and what it logs when it refuses one. The tests share one pattern: call Links.Open on a
 * fresh engine, then look at the returned bool, the Opened list or the logger's RecentLines. Where
 * a test must see what leaves the opener, it first sets Links.Launcher to a recording launcher,
 * because launching is the last step and a refused link must not get that far.
 */
using Salvo.Platform.Links;
using Salvo.Platform.Tests.Core;

namespace Salvo.Platform.Tests.Links;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The second value is the normalised address: scheme and host in lower case, a bare host given
    /// its slash, a space turned into %20 and a bar into %7C. The characters ; &amp; $ ( ) are
    /// legal in a query and stay as they are, so whatever starts the browser has to cope with them.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store/apps/details?id=org.example.game", "https://example.org/store/apps/details?id=org.example.game")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.org/a b", "https://example.org/a%20b")]
    [InlineData("https://example.org/?q=a;b&c=$(id)|x", "https://example.org/?q=a;b&c=$(id)%7Cx")]
    public void Web_links_are_kept_in_the_form_the_browser_gets(string link, string opened)
    {
        Assert.True(test.Engine.Links.Open(link));

        Assert.Equal([opened], test.Engine.Links.Opened);
        Assert.DoesNotContain(test.Engine.Logger.RecentLines, l => l.StartsWith("Link not opened", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rooted path and the address starting with two slashes expect the scheme "file" because
    /// .NET on Unix-like systems parses the first, and the second as a network share, as absolute
    /// file addresses. The trailing tab matters because Uri trims white space at the ends, so a
    /// check made only after parsing would miss it.
    /// </summary>
    [Theory]
    [InlineData(null, "the link is empty")]
    [InlineData(" ", "the link is empty")]
    [InlineData("market://details?id=org.example.game", "only http and https links open, not market")]
    [InlineData("file:///etc/passwd", "only http and https links open, not file")]
    [InlineData("/etc/passwd", "only http and https links open, not file")]
    [InlineData("javascript:alert(1)", "only http and https links open, not javascript")]
    [InlineData("mailto:someone@example.org", "only http and https links open, not mailto")]
    [InlineData("store/apps/details?id=org.example.game", "the link is not an absolute address")]
    [InlineData("//example.org/page", "only http and https links open, not file")]
    [InlineData("https://example.org/\nhttps://other.example", "the link holds control characters")]
    [InlineData("https://example.org/\u0000", "the link holds control characters")]
    [InlineData("https://example.org/\t", "the link holds control characters")]
    public void Other_links_are_refused_with_one_log_line_and_never_reach_the_browser(string? link, string reason)
    {
        var launched = new List<Uri>();
        test.Engine.Links.Launcher = new Launches(launched);

        Assert.False(test.Engine.Links.Open(link));

        Assert.Empty(test.Engine.Links.Opened);
        Assert.Empty(launched);
        var refusal = Assert.Single(test.Engine.Logger.RecentLines, l => l.StartsWith("Link not opened", StringComparison.Ordinal));
        Assert.StartsWith($"Link not opened: {reason}: ", refusal, StringComparison.Ordinal);
        // The refused link is quoted in the log, so its control characters must not come along: a
        // raw newline would split one refusal into two log lines.
        Assert.DoesNotContain(refusal, char.IsControl);
    }

    [Fact]
    public void A_link_longer_than_the_bound_is_refused_and_shown_cut_short()
    {
        // The prefix has 20 characters, so the link is 20 over the bound whatever value
        // LongestLink has.
        string link = "https://example.org/" + new string('a', LinkRules.LongestLink);

        Assert.False(test.Engine.Links.Open(link));

        var refusal = Assert.Single(test.Engine.Logger.RecentLines, l => l.StartsWith("Link not opened", StringComparison.Ordinal));
        Assert.Contains($"longer than {LinkRules.LongestLink}", refusal, StringComparison.Ordinal);
        // The limit covers the whole message, reason included, and the message itself is printed
        // if the check fails.
        Assert.True(refusal.Length < 300, refusal);
    }

    [Fact]
    public void An_attached_launcher_gets_each_accepted_link()
    {
        var launched = new List<Uri>();
        test.Engine.Links.Launcher = new Launches(launched);

        test.Engine.Links.Open("https://example.org/one");
        test.Engine.Links.Open("ftp://example.org/two");
        test.Engine.Links.Open("https://example.org/three");

        // The ftp link is missing and the other two keep their order, so a refusal in between does
        // not disturb later links.
        Assert.Equal(["https://example.org/one", "https://example.org/three"], launched.Select(u => u.AbsoluteUri));
    }

    /// <summary>
    /// Adds to the caller's own list, so the test can read what was launched without asking the
    /// launcher.
    /// </summary>
    private sealed class Launches(List<Uri> launched) : ILinkLauncher
    {
        public void Launch(Uri link) => launched.Add(link);
    }
}
