using Salvo.Platform.Json;

namespace GameCenter;

/// <summary>
/// Reads the recommendation server's reply, strictly: a reply too long, not JSON of the expected
/// shape, with a non-zero error code or with an entry that names no game is refused with the reason.
/// Entries of this app itself are dropped, and a long list is cut to <see cref="MaxEntries"/>.
/// </summary>
public static class GameListReply
{
    public const int MaxReplyChars = 256 * 1024;
    /// <summary>The reply's cap on the wire: a list of <see cref="MaxEntries"/> games fits many times over.</summary>
    public const int MaxReplyBytes = MaxReplyChars;
    public const int MaxEntries = 30;

    public static bool TryRead(string json, string ownPackage, out List<_game> games, out string error)
    {
        games = [];
        if (json.Length > MaxReplyChars)
        {
            error = $"the reply is {json.Length} characters long, more than {MaxReplyChars}";
            return false;
        }
        var reply = JsonRecords.Parse<JsonGameData>(json, out string? parseError);
        if (reply is null)
        {
            error = "the reply is not the expected JSON: " + parseError;
            return false;
        }
        if (reply.error_code != 0)
        {
            error = $"the server answered error {reply.error_code} {reply.error_message}";
            return false;
        }
        if (reply.data is null)
        {
            error = "the reply has no data list";
            return false;
        }
        for (int k = 0; k < reply.data.Count; k++)
        {
            if (reply.data[k]?.game is not { name: not null, link: not null } game)
            {
                error = $"entry {k} of the reply has no game with a name and a link";
                games = [];
                return false;
            }
            if (game.package != ownPackage && games.Count < MaxEntries) games.Add(game);
        }
        error = "";
        return true;
    }
}
