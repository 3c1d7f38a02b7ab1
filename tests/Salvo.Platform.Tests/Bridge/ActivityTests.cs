/*
 * Checks the Java-side activity that the bridge offers: its package manager, its intents, opening
 * links and moving to the back. A HeadlessHost runs over a temporary folder with a clock the tests
 * set by hand, and calls go through host.Engine to Engine.Java.Activity by Java method name. The
 * helper properties look up the current host on each use, so a test may dispose the host and start
 * another over the same folder to see what was stored.
 */
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Platform.Tests.Bridge;

public sealed class ActivityTests : IDisposable
{
    /// <summary>
    /// As Unix time this is 1709674215250 ms; the 250 ms part makes a value cut to whole seconds
    /// fail the comparison.
    /// </summary>
    private static readonly DateTime FirstRun = new(2024, 3, 5, 21, 30, 15, 250);
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new(FirstRun);
    private HeadlessHost host;

    public ActivityTests() => host = Start();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private Engine Engine => host.Engine;
    private JavaObject Activity => Engine.Java.Activity;
    private JavaObject PackageManager => Activity.Call<JavaObject>("getPackageManager")!;

    [Fact]
    public void This_app_is_installed_since_its_first_run_which_is_recorded_once()
    {
        long expected = (long)(FirstRun - new DateTime(1970, 1, 1)).TotalMilliseconds;
        Assert.Equal(expected, InstallTime(Engine.Device.ApplicationId));

        // Three days on, an answer taken from the clock would differ, so the equal value must come
        // from the record.
        clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(expected, InstallTime(Engine.Device.ApplicationId));
        host.Dispose();
        // The new host shares the folder and the advanced clock; assigning the field also makes
        // Dispose close this one.
        host = Start();
        Assert.Equal(expected, InstallTime(Engine.Device.ApplicationId));
        Assert.Equal(Engine.Device.ApplicationId, Activity.Call<string>("getPackageName"));
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("999999999999999999")]
    public void A_damaged_first_run_time_is_one_log_line_and_counts_from_now(string stored)
    {
        // Stored before the first query, so the lookup meets the bad text: not a number, negative,
        // or too large for a date.
        Engine.Preferences.SetString(FirstRunTime.PreferenceKey, stored);

        long now = (long)(FirstRun - new DateTime(1970, 1, 1)).TotalMilliseconds;
        Assert.Equal(now, InstallTime(Engine.Device.ApplicationId));
        Assert.Equal(now, InstallTime(Engine.Device.ApplicationId));
        Assert.Single(Engine.Logger.RecentLines, l => l.Contains($"first-run time '{stored}'", StringComparison.Ordinal));
    }

    [Fact]
    public void Other_apps_are_installed_only_when_listed_and_asking_for_another_throws_not_found()
    {
        File.WriteAllLines(Engine.Folders.WritablePath(InstalledApps.FileName),
            ["# apps this desktop pretends to have", "org.example.puzzle", "  org.example.racer  # trailing note", "", "not an id", "org.example.puzzle"]);

        Assert.Equal(0, InstallTime("org.example.puzzle"));
        Assert.Equal(0, InstallTime("org.example.racer"));
        var notFound = Assert.Throws<JavaException>(() => PackageManager.Call("getPackageInfo", "org.example.missing", 0));
        Assert.Equal("android.content.pm.PackageManager$NameNotFoundException", notFound.JavaClassName);
        Assert.Throws<JavaException>(() => PackageManager.Call("getPackageInfo", "not an id", 0));
        Assert.Single(Engine.Logger.RecentLines, l => l.Contains("line 5: 'not an id' is not an application identifier", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("oversized", "it is larger than 65536 bytes")]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    public async Task A_list_of_installed_apps_that_cannot_be_read_is_one_log_line_and_lists_none(string entry, string reason)
    {
        string list = Engine.Folders.WritablePath(InstalledApps.FileName);
        if (entry == "named pipe")
        {
            // On other systems the pipe case returns here without asserting.
            if (!OperatingSystem.IsLinux()) return;
            NamedPipe.Make(list);
        }
        else File.WriteAllText(list, "org.example.puzzle\n" + new string('#', InstalledApps.LargestFile));

        // Opening a pipe that has no writer can block, so the query runs under NoHang. The
        // oversized file begins with a valid line for this very app, so reading only its start
        // would list the app and fail the type check.
        var asked = await NoHang.Run(() => Record.Exception(() => PackageManager.Call("getPackageInfo", "org.example.puzzle", 0)));

        Assert.IsType<JavaException>(asked);
        Assert.Single(Engine.Logger.RecentLines, l => l.Contains($"{InstalledApps.FileName} could not be read ({reason})", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("android.intent.action.VIEW", "https://example.org/page", true)]
    [InlineData("android.intent.action.VIEW", "http://example.org/page", true)]
    [InlineData("android.intent.action.VIEW", "market://details?id=org.example.puzzle", false)]
    [InlineData("android.intent.action.VIEW", "file:///etc/passwd", false)]
    [InlineData("android.intent.action.SEND", "https://example.org/page", false)]
    public void Only_web_links_to_view_have_an_activity_to_take_them(string action, string link, bool resolved)
    {
        var intent = Intent(action, link);

        // A null answer means that no activity takes the intent; both the action and the scheme
        // have to fit.
        Assert.Equal(resolved, intent.Call("resolveActivity", PackageManager) is not null);
    }

    [Fact]
    public void Starting_an_activity_for_a_web_link_opens_it_and_anything_else_is_one_log_line()
    {
        Activity.Call("startActivity", Intent("android.intent.action.VIEW", "https://example.org/page"));
        Activity.Call("startActivity", Intent("android.intent.action.VIEW", "market://details?id=org.example.puzzle"));
        Activity.Call("startActivity", Intent("android.intent.action.SEND", "https://example.org/other"));

        // The market link is refused by its scheme, the SEND intent by its action although its
        // link is https, and each leaves its own line.
        Assert.Equal(["https://example.org/page"], Engine.Links.Opened);
        Assert.Single(Engine.Logger.RecentLines, l => l.StartsWith("Link not opened: only http and https links open, not market", StringComparison.Ordinal));
        Assert.Single(Engine.Logger.RecentLines, l => l.Contains("no activity for the intent android.intent.action.SEND https://example.org/other", StringComparison.Ordinal));
    }

    [Fact]
    public void Moving_the_task_to_the_back_from_the_ui_thread_asks_once_for_the_window_to_be_minimised()
    {
        using var done = new ManualResetEventSlim();
        Activity.Call("runOnUiThread", new JavaRunnable(() =>
        {
            Activity.Call("moveTaskToBack", false);
            done.Set();
        }));
        // Gives the posted runnable a frame to run in; the wait after it is bounded, so a runnable
        // that never comes fails the test instead of hanging it.
        host.Step();

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Engine.Window.MinimizeRequests);
        // Taking the request clears it, so the second take finds none.
        Assert.True(Engine.Window.TakeMinimize());
        Assert.False(Engine.Window.TakeMinimize());
    }

    private long InstallTime(string packageName) =>
        PackageManager.Call<JavaObject>("getPackageInfo", packageName, 0)!.Get<long>("firstInstallTime");

    private JavaObject Intent(string action, string link) =>
        Engine.Java.New("android.content.Intent", action, Engine.Java.Class("android.net.Uri")!.CallStatic("parse", link))!;

    private HeadlessHost Start() => new(new EngineOptions
    {
        PackagedRoot = folder.Path,
        WritableRoot = folder.File("save"),
        Clock = clock,
        LogToConsole = false,
        LogToFile = false,
    });
}
