/*
 * Checks the two helpers that hash a file and read a JSON array into records. Both answer broken
 * input with an empty result and one log line instead of an exception, so the tests count log
 * lines as well as values.
 */
using GameCenter;

namespace Salvo.Game.Tests.CrossPromo;

public sealed class UtilsTests : IDisposable
{
    private readonly BareEngine rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_md5_of_a_file_is_32_lower_case_hex_digits_and_an_unreadable_file_gives_nothing()
    {
        rig.Folder.Write("splash.png", "abc");

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utils.CalculateMD5Hash(rig.Folder.File("splash.png")));
        Assert.Equal("", Utils.CalculateMD5Hash(rig.Folder.File("missing.png")));
        Assert.Equal(1, rig.LogLines("[GameCenter] MD5 of "));
    }

    [Fact]
    public void A_json_array_is_read_into_records_by_field_name()
    {
        var read = Utils.FromJson<Card>("""[{"title":"Puzzle","clicks":3,"unknown":true},{"title":"Racer"}]""");

        // The second object has no clicks, so the field keeps its 0, and the unknown key in the
        // first is skipped without a log line.
        Assert.Equal([("Puzzle", 3), ("Racer", 0)], read.Select(c => (c.title, c.clicks)));
        Assert.Equal(0, rig.LogLines("FromJson"));
    }

    /// <summary>
    /// An empty array and null are valid JSON with nothing in them, so they are not logged. Empty
    /// text, a lone object, cut-off text and an array of numbers are.
    /// </summary>
    [Theory]
    [InlineData("[]", false)]
    [InlineData("null", false)]
    [InlineData("", true)]
    [InlineData("{\"title\":\"Puzzle\"}", true)]
    [InlineData("[{\"title\":", true)]
    [InlineData("[1, 2]", true)]
    public void Anything_but_a_filled_array_reads_as_empty_and_only_broken_text_is_logged(string json, bool logged)
    {
        Assert.Empty(Utils.FromJson<Card>(json));

        Assert.Equal(logged ? 1 : 0, rig.LogLines("[GameCenter] FromJson<Card>: "));
    }

    public sealed class Card
    {
        public string title = "";
        public int clicks;
    }
}
