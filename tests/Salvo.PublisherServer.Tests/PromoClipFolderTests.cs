/*
 * Checks that the server's clip folders do not pile up, first by calling the sweep on a prepared
 * root, then by running the server itself. The helpers build folders under a scratch root with
 * names of the form a run uses, a process id and a GUID. The sweep tests place live, dead and
 * misleading entries there and compare what is left. The last two tests dispose a server in this
 * process and stop one in a separate process by a signal, then look for its folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Extensions.DependencyInjection;
using Salvo.Game.Tests.Support;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The folders the server encodes its clips into: its own goes when it stops, and what killed runs left goes when the next one starts.</summary>
public sealed partial class PromoClipFolderTests : IDisposable
{
    // Above any process id a system hands out, so the run that made a folder so named is surely gone.
    private static readonly string DeadRun = int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// Limit for the waits on the server process, so that a hang fails the test instead of blocking
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    private string Root => scratch.File(PromoClipFolder.RootName);

    /// <summary>
    /// The id, a dash and 32 hexadecimal digits. Two calls with one id give different names, so
    /// several dead runs can stand side by side.
    /// </summary>
    private static string RunFolderName(string processId) => $"{processId}-{Guid.NewGuid():N}";

    /// <summary>
    /// Creates the root as well if it is missing. The files just need to exist, so they hold a
    /// single letter.
    /// </summary>
    private string Folder(string name, params string[] files)
    {
        string path = Path.Combine(Root, name);
        Directory.CreateDirectory(path);
        foreach (string file in files) File.WriteAllText(Path.Combine(path, file), "x");
        return path;
    }

    private string[] Entries(string folder) => Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void The_sweep_removes_only_folders_of_runs_that_are_gone_and_never_follows_a_link()
    {
        Folder(RunFolderName(DeadRun), "clip.mp4");
        var live = new PromoClipFolder(Root);
        // The sweep must leave this folder, because the process that made it is still running.
        Assert.True(live.TryCreate());
        // This process's id, on a folder that last changed long before it started: an earlier run's, the id reused.
        string reused = Folder(RunFolderName(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)), "clip.mp4");
        // Set after the clip is written, since adding a file updates the folder's own time. The id
        // belongs to a live process, so the age is what marks the folder as left over.
        Directory.SetLastWriteTimeUtc(reused, DateTime.UtcNow.AddDays(-1));
        // None has the full form of id, dash and GUID: one has no id, one is an id alone, and one
        // has a dead id followed by something else.
        string[] notRuns = [Folder("notes"), Folder("12345"), Folder(DeadRun + "-not-a-run")];
        string fileNamedLikeARun = Path.Combine(Root, RunFolderName(DeadRun));
        File.WriteAllText(fileNamedLikeARun, "x");
        string outside = scratch.File("outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "keep");
        string linkNamedLikeARun = Path.Combine(Root, RunFolderName(DeadRun));
        // The name fits a dead run, but deleting through the link would empty the folder outside.
        Directory.CreateSymbolicLink(linkNamedLikeARun, outside);
        string deadWithLink = Folder(RunFolderName(DeadRun));
        // This one is a real folder of a dead run and must go, yet its removal may take away just
        // the link inside, not what the link points to.
        Directory.CreateSymbolicLink(Path.Combine(deadWithLink, "escape"), outside);

        int swept = PromoClipFolder.SweepLeftovers(Root);

        // The three are the first dead folder, the one with the reused id and the dead one holding
        // a link.
        Assert.Equal(3, swept);
        Assert.Equal(
            new[] { live.Path, fileNamedLikeARun, linkNamedLikeARun }.Concat(notRuns).Select(Path.GetFileName).Order().ToArray(),
            Entries(Root));
        Assert.Equal(["keep.txt"], Entries(outside));
    }

    [Fact]
    public void A_root_that_is_a_link_is_not_looked_into()
    {
        string elsewhere = scratch.File("elsewhere");
        string dead = Path.Combine(elsewhere, RunFolderName(DeadRun));
        Directory.CreateDirectory(dead);
        // The folder behind the link would count as left over if reached by its real path, so a
        // result of 0 shows that the link stopped the sweep.
        Directory.CreateSymbolicLink(Root, elsewhere);

        Assert.Equal(0, PromoClipFolder.SweepLeftovers(Root));
        Assert.True(Directory.Exists(dead));
    }

    [Fact]
    public async Task The_server_removes_its_folder_when_it_is_disposed()
    {
        var server = await RunningServer.StartAsync(scratch.Path);
        string folder = server.Services.GetRequiredService<PromoClips>().FolderPath;
        // Asking for the clip list first makes sure there is a folder to remove; otherwise the
        // last check would pass without proving anything.
        using (var client = new HttpClient()) await client.GetStringAsync(server.BaseUrl + VideoEndpoints.ListPath);
        Assert.True(Directory.Exists(folder));

        await server.DisposeAsync();

        Assert.False(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_run_sweeps_what_a_killed_run_left_and_stopped_by_a_signal_leaves_nothing(string signal)
    {
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        string leftover = Folder(RunFolderName(DeadRun), "clip.mp4");
        // TMPDIR sends the server's temporary files into the scratch folder, so the root it uses
        // is this test's Root. Port 0 lets the system pick a free port, which is why the address
        // has to be read from the output.
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = scratch.Path,
            Environment = { ["TMPDIR"] = scratch.Path },
        };
        foreach (string argument in new[] { Path.Combine(AppContext.BaseDirectory, "Salvo.PublisherServer.dll"), "--urls", "http://127.0.0.1:0" })
            start.ArgumentList.Add(argument);
        // The option makes the test continue on another thread than the output callback, so it
        // does not hold up the reading of further lines.
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new Process { StartInfo = start };
        server.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && ListeningLine().Match(text) is { Success: true } found) listening.TrySetResult(found.Groups[1].Value);
        };
        // Errors are read and dropped; left unread, a full pipe could block the server.
        server.ErrorDataReceived += (_, _) => { };
        Assert.True(server.Start());
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        try
        {
            string url = await listening.Task.WaitAsync(Patience);
            // The sweep must be over by the time the server reports its address.
            Assert.False(Directory.Exists(leftover));
            using var client = new HttpClient();
            // The signal comes while the clips are still being made, or just after.
            _ = client.GetStringAsync(url + VideoEndpoints.ListPath);
            // The leftover is gone by now, so a folder found here was made by this server.
            Assert.True(SpinWait.SpinUntil(() => Directory.GetDirectories(Root).Length > 0, Patience), "the server made no clip folder");

            // The kill command can send the signal under test, whereas Process.Kill ends the
            // process without letting it clean up.
            using (var kill = Process.Start("kill", ["-" + signal, server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();
            await server.WaitForExitAsync().WaitAsync(Patience);

            Assert.Empty(Directory.GetFileSystemEntries(Root));
        }
        finally
        {
            // The process is still alive here when a check or a wait has failed; without this it
            // would outlive the test.
            if (!server.HasExited) server.Kill();
        }
    }

    /// <summary>
    /// Group 1 is the address up to the next white space, including the port the system picked.
    /// </summary>
    [GeneratedRegex(@"Now listening on: (http://\S+)")]
    private static partial Regex ListeningLine();
}
