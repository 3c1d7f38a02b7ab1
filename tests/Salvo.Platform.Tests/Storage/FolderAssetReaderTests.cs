/*
 * Checks that FolderAssetReader returns the bytes of files under its packaged root and answers
 * everything else with a failed result instead of an exception. The constructor lays out one
 * packaged file and one file beside the root, and the tests only read them.
 */
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

public sealed class FolderAssetReaderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly FolderAssetReader _reader;

    public FolderAssetReaderTests()
    {
        // The root is a subfolder so that "../secret.txt" names a file that exists; a failed read
        // then cannot be put down to a missing file.
        string packaged = Path.Combine(_temp.Path, "data");
        Directory.CreateDirectory(Path.Combine(packaged, "levels"));
        File.WriteAllBytes(Path.Combine(packaged, "levels", "1.json"), [7, 8, 9]);
        // A file outside the packaged root that escaping paths would reach.
        File.WriteAllText(_temp.File("secret.txt"), "outside");
        _reader = new FolderAssetReader(new DataFolders(packaged, _temp.Path));
    }

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Reads_a_packaged_file()
    {
        AssetReadResult result = _reader.ReadAll("levels/1.json");

        Assert.True(result.Succeeded);
        Assert.Equal(new byte[] { 7, 8, 9 }, result.Bytes);
    }

    [Theory]
    [InlineData("levels/missing.json")]
    [InlineData("levels")]
    [InlineData("../secret.txt")]
    [InlineData("levels/../../secret.txt")]
    [InlineData("levels\\..\\..\\secret.txt")]
    [InlineData("")]
    [InlineData("   ")]
    public void Unreadable_or_escaping_paths_give_an_error(string relative)
    {
        AssetReadResult result = _reader.ReadAll(relative);

        Assert.False(result.Succeeded);
        Assert.Null(result.Bytes);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public void Rooted_path_is_rejected()
    {
        // Path.Combine drops its first part when the second is rooted, so a plain join would reach
        // this existing file.
        AssetReadResult result = _reader.ReadAll(_temp.File("secret.txt"));

        Assert.False(result.Succeeded);
        Assert.Null(result.Bytes);
    }
}
