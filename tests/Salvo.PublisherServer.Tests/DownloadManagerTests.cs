/*
 * Drives the game's downloader against a running server and checks, from the files on disk and the
 * log, which downloads are kept. InitializeAsync puts one picture in the folder the server serves
 * and points a fresh client at that server; the Download helper then queues a task, steps the game
 * until the task ends and reports success. The tests vary the digest, the file name, the
 * destination path and the room left in the data folder. DisposeAsync closes the client before the
 * server and removes the scratch folder last, since the server serves from it.
 */
using GameCenter;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Device;
using Salvo.Platform.Storage;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The promotion pieces' downloads against the real server: only complete, matching files stay, and only inside the data folder.</summary>
public sealed class DownloadManagerTests : IAsyncLifetime
{
    /// <summary>
    /// Nine bytes, a length the budget rows below rely on: it is more than the 4 bytes of room in
    /// one of them and far less than the 1 MiB in another.
    /// </summary>
    private static readonly byte[] Picture = [0x89, 0x50, 0x4e, 0x47, 9, 8, 7, 6, 5];

    private readonly Scratch root = new();
    private RunningServer server = null!;
    private GameClient game = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(root.File("cloud"));
        File.WriteAllBytes(root.File("cloud/splash.png"), Picture);
        server = await RunningServer.StartAsync(root.File("cloud"));
        game = new GameClient(server.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        game.Dispose();
        await server.DisposeAsync();
        root.Dispose();
    }

    private string InData(string name) => Path.Combine(game.Engine.Folders.WritableRoot, name);

    // Runs the task to its end (or to its failure) and answers whether it completed.
    private bool Download(string path, string file, string md5)
    {
        bool completed = false;
        var manager = DownLoadManager.GetInstance();
        var task = new DownloadTask(path, server.BaseUrl + "/files/" + file, md5, _ => completed = true, 1 << 20);
        manager.DownLoadFile(task);
        // Three ways out: the callback ran, the manager dropped the task, or a refusal was logged.
        // With the first alone, a failed download would leave the condition false for good.
        game.RunUntil(() => completed || !manager._downloadTasks.Contains(task) || game.LogLines("download of").Length > 0);
        return completed;
    }

    public static TheoryData<string, bool> Digests => new()
    {
        { "", true },
        { Hashing.Md5Hex(Picture), true },
        { Hashing.Md5Hex([1, 2, 3]), false },
    };

    [Theory]
    [MemberData(nameof(Digests))]
    public void A_download_stays_only_when_it_has_the_digest_asked_for(string md5, bool kept)
    {
        string path = InData("splash.png");

        Assert.Equal(kept, Download(path, "splash.png", md5));

        Assert.Equal(kept, File.Exists(path));
        if (kept) Assert.Equal(Picture, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(game.Engine.Folders.WritableRoot, "*.tmp*"));
    }

    [Fact]
    public void A_file_the_server_does_not_have_leaves_nothing_and_an_old_file_of_another_digest_is_gone()
    {
        string path = InData("button.png");
        // An old file with other content must not pass for the wanted one, so the test expects it
        // to be gone even though the new download fails.
        File.WriteAllText(path, "old");

        Assert.False(Download(path, "missing.png", Hashing.Md5Hex(Picture)));

        Assert.False(File.Exists(path));
        Assert.Single(game.LogLines("download of"));
    }

    [Fact]
    public void A_destination_outside_the_data_folder_is_refused_without_a_request()
    {
        string outside = root.File("outside.png");

        Assert.False(Download(outside, "splash.png", ""));

        Assert.False(File.Exists(outside));
        Assert.Contains("not inside the writable data folder", game.LogLines("download of")[0]);
    }

    [Theory]
    [InlineData("splash.png", true)]
    [InlineData("Videos/clip.mp4", true)]
    [InlineData("../splash.png", false)]
    [InlineData("Videos/../../splash.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void Names_from_a_server_map_only_to_paths_under_their_folder(string name, bool allowed)
    {
        string folder = game.Engine.Folders.WritableRoot;

        var path = DownloadPaths.Inside(folder, name);

        Assert.Equal(allowed, path is not null);
        if (path is not null) Assert.True(FolderPaths.IsInside(folder, path));
    }

    /// <summary>
    /// The number is the room left in the budget once the filler is in place; the last column is
    /// text looked for in the log when the picture is refused.
    /// </summary>
    public static TheoryData<string, long, bool, string> FullerFolders => new()
    {
        { "room to spare", 1 << 20, true, "" },
        { "less room than the file", 4, false, "its cap of 4 bytes" },
        { "no room", 0, false, "holds its 41943040 bytes for downloads" },
        { "a full file behind a link", 0, true, "" },
    };

    // Files of the digest asked for, listed by a server without end, still stop at the folder's budget.
    [Theory]
    [MemberData(nameof(FullerFolders))]
    public void Downloads_keep_the_data_folder_within_its_budget(string folder, long room, bool kept, string line)
    {
        string data = game.Engine.Folders.WritableRoot, inData = InData("Videos/big.mp4");
        string big = folder.Contains("link", StringComparison.Ordinal) ? root.File("outside.bin") : inData;
        Directory.CreateDirectory(Path.GetDirectoryName(inData)!);
        // What the folder already uses is subtracted too, so exactly room bytes stay free. With
        // room 4 the nine-byte picture is too long and is refused; with 1 << 20 it fits.
        long filler = DownloadRoom.BudgetBytes - DownloadRoom.Used(data) - room;
        using (var sparse = File.Create(big)) sparse.SetLength(filler);
        // Here the big file lies outside the data folder. The download is expected to succeed with
        // room 0, so the link's target must not count towards the budget.
        if (big != inData) File.CreateSymbolicLink(inData, big);
        string path = InData("splash.png");

        Assert.Equal(kept, Download(path, "splash.png", Hashing.Md5Hex(Picture)));

        Assert.Equal(kept, File.Exists(path));
        if (kept) Assert.Empty(game.LogLines("download of"));
        else Assert.Contains(line, Assert.Single(game.LogLines("download of")));
    }
}
