/*
 * Feeds JSON text to GameListReply.TryRead and compares the names of the games it keeps, and
 * checks how HostGameCenter derives a game id from a package name. Each reply row pairs a text
 * with the expected names joined by commas, or with null where the reply must be refused. An empty
 * string is therefore a success with no games, which is different from a refusal.
 */
using GameCenter;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>The recommendation reply as the list reads it, and the game id its address is built from.</summary>
public sealed class GameListReplyTests
{
    private const string Own = "games.salvo.desktop";

    private static string Entry(string name, string package = "org.sample.other") =>
        $$$"""{"_id":"r","type":"game","game":{"name":"{{{name}}}","package":"{{{package}}}","link":"market://details?id={{{package}}}","icon":"http://h/i.png","desc":"d","image":"http://h/b.png"}}""";

    private static string Reply(params string[] entries) => $$"""{"traceId":"t","error_code":0,"error_message":"","data":[{{string.Join(',', entries)}}]}""";

    /// <summary>
    /// One bad entry is enough to refuse the whole reply: a null, an entry without a game, or a
    /// game without a link. Unknown extra fields do no harm, and entries for this app's own package
    /// are dropped without an error, even when there are several.
    /// </summary>
    public static TheoryData<string, string?> Replies => new()
    {
        // Accepted: the names of the games kept, in order.
        { Reply(Entry("A"), Entry("B")), "A,B" },
        { Reply(Entry("A"), Entry("Me", Own), Entry("Me again", Own), Entry("B")), "A,B" },
        { Reply(), "" },
        { """{"error_code":0,"data":[],"extra":{"ignored":[1,2]}}""", "" },
        // Refused.
        { "<html>busy</html>", null },
        { "", null },
        { "null", null },
        { """{"error_code":"none","data":[]}""", null },
        { """{"error_code":0,"data":{"game":7}}""", null },
        { """{"error_code":0,"data":[{"game":"a game"}]}""", null },
        { """{"error_code":0}""", null },
        { """{"error_code":0,"data":[{"_id":"no game"}]}""", null },
        { """{"error_code":0,"data":[null]}""", null },
        { """{"error_code":0,"data":[{"game":{"name":"no link"}}]}""", null },
        { """{"error_code":1001,"error_message":"no such game","data":[]}""", null },
        { Reply(Entry("A")).Replace("}]}", "}]", StringComparison.Ordinal), null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_gives_its_games_without_this_one_or_is_refused_whole(string json, string? kept)
    {
        bool read = GameListReply.TryRead(json, Own, out var games, out string error);

        Assert.Equal(kept is not null, read);
        // For a refusal this also demands an empty list, so games read before the bad entry must
        // not leak out.
        Assert.Equal(kept ?? "", string.Join(',', games.Select(g => g.name)));
        // The error text is empty exactly when the reply was read.
        Assert.Equal(read, error.Length == 0);
    }

    [Fact]
    public void A_huge_list_is_cut_to_its_first_entries_and_an_overlong_reply_is_refused()
    {
        var many = Enumerable.Range(0, 2000).Select(k => Entry("G" + k)).ToArray();
        // Five hundred entries stay within the length limit but exceed MaxEntries, so the surplus
        // is dropped and the reply still counts as read. All two thousand make the text itself too
        // long.
        Assert.True(GameListReply.TryRead(Reply(many[..500]), Own, out var games, out _));
        Assert.Equal(Enumerable.Range(0, GameListReply.MaxEntries).Select(k => "G" + k), games.Select(g => g.name));

        Assert.False(GameListReply.TryRead(Reply(many), Own, out games, out string error));
        Assert.Empty(games);
        Assert.Contains("characters long", error);
    }

    /// <summary>
    /// The name is split at dots and underscores. The first piece is kept whatever its length;
    /// later ones need at least two characters, so org.sample.block_ball_x loses its x, and a..b_cd
    /// loses the empty piece and the b.
    /// </summary>
    [Theory]
    [InlineData("com.a.bc", "comBc")]
    [InlineData("org.sample.block_ball_x", "orgSampleBlockBall")]
    [InlineData("games.salvo.desktop", "gamesSalvoDesktop")]
    [InlineData("solo", "solo")]
    [InlineData("a..b_cd", "aCd")]
    public void The_game_id_is_the_first_piece_then_the_longer_pieces_capitalised(string package, string id) =>
        Assert.Equal(id, HostGameCenter.GameIdOf(package));
}
