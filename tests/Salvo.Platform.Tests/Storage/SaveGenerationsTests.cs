/*
 * Checks the two-generation write of SaveGenerations: the new text goes to the save, and what it
 * replaces becomes ".prev" only if it decodes as UTF-8 and passes the caller's check. Reads are
 * bounded by MaxSaveBytes and give null for a file that is too large or missing.
 */
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class SaveGenerationsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    private string SavePath => _temp.File("save.txt");

    public void Dispose() => _temp.Dispose();

    private static bool IsGood(string text) => text.StartsWith("good", StringComparison.Ordinal);

    [Fact]
    public void Each_write_keeps_the_good_content_it_replaces_and_never_a_bad_one()
    {
        // The first write replaces nothing, so there is no previous generation yet.
        Assert.True(SaveGenerations.TryWrite(SavePath, "good 1", IsGood, out _));
        Assert.False(File.Exists(SaveGenerations.PreviousPath(SavePath)));

        Assert.True(SaveGenerations.TryWrite(SavePath, "good 2", IsGood, out _));
        Assert.Equal("good 1", File.ReadAllText(SaveGenerations.PreviousPath(SavePath)));

        File.WriteAllText(SavePath, "torn");
        Assert.True(SaveGenerations.TryWrite(SavePath, "good 3", IsGood, out _));
        // "torn" fails IsGood and is dropped, so ".prev" keeps "good 1" from the write before.
        Assert.Equal(("good 1", "good 3"), (File.ReadAllText(SaveGenerations.PreviousPath(SavePath)), File.ReadAllText(SavePath)));
        Assert.Empty(_temp.EntriesExcept("save.txt", "save.txt.prev"));
    }

    [Fact]
    public void Text_that_is_not_utf8_never_becomes_the_previous_generation()
    {
        // The text begins with "good" and would pass IsGood, so only the invalid byte 0xFF can
        // disqualify it.
        File.WriteAllBytes(SavePath, [.. "good 1 "u8, 0xFF]);

        Assert.True(SaveGenerations.TryWrite(SavePath, "good 2", IsGood, out _));

        Assert.False(File.Exists(SaveGenerations.PreviousPath(SavePath)));
    }

    [Fact]
    public void A_file_over_the_size_bound_is_never_read()
    {
        // SetLength gives the file its size, one byte over the bound, without writing that much
        // data.
        using (var stream = File.Create(SavePath)) stream.SetLength(SaveGenerations.MaxSaveBytes + 1);

        Assert.Null(SaveGenerations.TryReadBoundedBytes(SavePath));
        Assert.Null(SaveGenerations.TryReadBoundedBytes(_temp.File("missing.txt")));
    }
}
