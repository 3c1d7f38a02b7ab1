/*
 * Starts a whole engine through HeadlessHost and looks at the disk to see what start-up did there.
 * Start builds the host with console logging off, and the tests vary only the writable root and
 * the two flags. The sweep has to be over once the constructor returns, since the assertions
 * follow it directly.
 */
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Storage;

/// <summary>What an engine does to its writable folder at start: nothing at all in memory, a sweep of leftovers when it owns it.</summary>
public sealed class EngineFolderTests : IDisposable
{
    /// <summary>
    /// The suffix the sweep looks for is ".tmp-" followed by 32 lower-case hexadecimal digits.
    /// </summary>
    private const string Leftover = "progress.json.tmp-0123456789abcdef0123456789abcdef";

    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private HeadlessHost Start(string writable, bool inMemory = false, bool sweep = false) => new(new EngineOptions
    {
        PackagedRoot = _temp.Path,
        WritableRoot = writable,
        LogToConsole = false,
        InMemory = inMemory,
        SweepLeftovers = sweep,
    });

    [Fact]
    public void An_engine_in_memory_never_makes_its_folder()
    {
        string folder = _temp.File("never");
        // The block disposes the host before the folder is checked, so a write made during
        // shutdown would fail the test too.
        using (var host = Start(folder, inMemory: true))
        {
            host.Engine.Preferences.SetInt("coins", 5);
            host.Engine.Preferences.Save();
            host.Engine.Logger.Warning("a line");
            Assert.False(host.Engine.Folders.IsWritable);
            Assert.Equal(5, host.Engine.Preferences.GetInt("coins"));
        }

        Assert.False(Directory.Exists(folder));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Leftovers_of_interrupted_writes_go_only_when_the_engine_owns_the_folder(bool sweep, bool leftoverStays)
    {
        Directory.CreateDirectory(_temp.File("levels"));
        string[] leftovers = [_temp.File(Leftover), _temp.File("levels/mapdata1.txt.tmp-fedcba9876543210fedcba9876543210")];
        // Each of these misses the leftover pattern in one way: no suffix at all, "draft" instead
        // of digits, or upper-case digits.
        string[] kept = [_temp.File("progress.json"), _temp.File("notes.tmp-draft"), _temp.File("a.tmp-0123456789ABCDEF0123456789ABCDEF")];
        foreach (string file in leftovers.Concat(kept)) File.WriteAllText(file, "{");

        using var host = Start(_temp.Path, sweep: sweep);

        Assert.All(leftovers, file => Assert.Equal(leftoverStays, File.Exists(file)));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
        // The count of 2 includes the file under "levels", so the sweep has to go into subfolders.
        Assert.Equal(sweep, host.Engine.Logger.RecentLines.Any(line => line.StartsWith("Removed 2 temporary file(s)", StringComparison.Ordinal)));
    }
}
