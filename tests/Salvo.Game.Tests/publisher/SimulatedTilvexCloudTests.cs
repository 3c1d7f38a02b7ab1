/*
 * Feeds reply texts to SimulatedTilvexCloud.Read, which returns null and a reason for a reply it
 * refuses, or else the two numbers and the video list as JSON text.
 */
using Salvo.Game.Publisher.Sim;

namespace Salvo.Game.Tests.Publisher;

public sealed class SimulatedTilvexCloudTests
{
    private const string Video = """{"video_url":"a&b","pkg_url":"c","text_title":"d","package_name":"e"}""";

    /// <summary>
    /// Each row breaks one thing, and the reason must name it: a field of the wrong type or a
    /// negative interval by its quoted name, a bad list entry as "a video".
    /// </summary>
    [Theory]
    [InlineData("not json", "not JSON")]
    [InlineData("[]", "not an object")]
    [InlineData("""{"enable":"1","interval":0,"videos":[]}""", "\"enable\"")]
    [InlineData("""{"enable":1,"interval":-1,"videos":[]}""", "\"interval\"")]
    [InlineData("""{"enable":1,"interval":0,"videos":{}}""", "\"videos\"")]
    [InlineData("""{"enable":1,"interval":0,"videos":[{"video_url":1,"pkg_url":"c","text_title":"d","package_name":"e"}]}""", "a video")]
    [InlineData("""{"enable":1,"interval":0,"videos":[null]}""", "a video")]
    public void A_reply_that_is_not_the_expected_object_is_refused_with_its_reason(string reply, string reason)
    {
        Assert.Null(SimulatedTilvexCloud.Read(reply, out string problem));
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_list_longer_than_the_limit_is_refused_and_one_within_it_is_kept_as_array_text()
    {
        string Reply(int count) => $$"""{"enable":1,"interval":2,"videos":[{{string.Join(",", Enumerable.Repeat(Video, count))}}]}""";

        Assert.Null(SimulatedTilvexCloud.Read(Reply(SimulatedTilvexCloud.MaxVideos + 1), out _));
        // The list text must match exactly, so the & in the address has to come back unescaped.
        Assert.Equal((1, 2, "[" + Video + "]"), SimulatedTilvexCloud.Read(Reply(1), out _));
    }
}
