/*
 * Exercises the static Android helpers against a headless engine whose Java bridge, clock, links
 * and window can be inspected. Tests that need a particular Java answer register a class
 * definition on the bridge before calling the helper; the others rely on what the engine provides
 * by itself. Work meant for the UI thread only runs when the host is stepped, so those tests look
 * once before the step and once after it. The two nested classes imitate an activity and its
 * package manager, through which the install time is looked up.
 */
using GameCenter;
using Salvo.Game.App;
using Salvo.Platform.Bridge;
using Salvo.Platform.Device;

namespace Salvo.Game.Tests.CrossPromo;

public sealed class GameCenterAndroidUtilTests : IDisposable
{
    /// <summary>
    /// The odd 125 milliseconds make a loss of precision visible when the first run's time is read
    /// back and compared exactly.
    /// </summary>
    private readonly BareEngine rig = new(new DateTime(2024, 3, 5, 21, 30, 0, 125));

    public void Dispose() => rig.Dispose();

    private JavaBridge Java => rig.Engine.Java;

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_package_name_is_not_installed_and_nothing_is_asked_of_java(string? packageName)
    {
        Assert.False(GameCenterAndroidUtil.IsInstalled(packageName));

        Assert.Empty(Java.Calls);
    }

    [Fact]
    public void This_app_and_the_apps_the_desktop_lists_are_installed_and_no_other()
    {
        // The list of installed apps is a text file in the engine's folder. Only the puzzle is put
        // in it, so the racer stands for an app that is absent, while this app's own identifier is
        // accepted without being listed.
        rig.Folder.Write(InstalledApps.FileName, "org.example.puzzle\n");

        Assert.True(GameCenterAndroidUtil.IsInstalled(rig.Engine.Device.ApplicationId));
        Assert.True(GameCenterAndroidUtil.IsInstalled("org.example.puzzle"));
        Assert.False(GameCenterAndroidUtil.IsInstalled("org.example.racer"));
        Assert.Null(GameCenterAndroidUtil.GetPackageInfo("org.example.racer"));
    }

    [Fact]
    public void The_install_time_is_the_first_run_on_the_local_clock_and_stays_put()
    {
        var firstRun = rig.Clock.Now;

        Assert.Equal(firstRun, GameCenterAndroidUtil.GetFirstInstallTime());
        // Moving the clock two days on separates a stored first run from one worked out again at
        // each call: the latter would now be two days late.
        rig.Clock.Advance(TimeSpan.FromDays(2));
        var later = GameCenterAndroidUtil.GetFirstInstallTime();

        Assert.Equal(firstRun, later);
        // DateTime equality ignores Kind, so it needs its own assertion.
        Assert.Equal(DateTimeKind.Unspecified, later.Kind);
    }

    /// <summary>
    /// Worked example: 90,000,250 ms is 25 hours and a quarter of a second, which gives 01:00:00.25
    /// on 2 January 1970. The last row would come out shifted on a machine outside UTC if a time
    /// zone were applied. Null means that the package lookup throws, and the result is then the
    /// same as for zero.
    /// </summary>
    [Theory]
    [InlineData(null, "1970-01-01T00:00:00")]
    [InlineData(0L, "1970-01-01T00:00:00")]
    [InlineData(90_000_250L, "1970-01-02T01:00:00.25")]
    [InlineData(1_709_674_200_000L, "2024-03-05T21:30:00")]
    public void The_install_time_adds_the_milliseconds_to_1970_without_a_time_zone(long? firstInstallTime, string expected)
    {
        // This definition puts the imitation activity in the place where the helper finds the
        // current one, so the install time comes from the row's value and not from the engine's
        // first run.
        Java.Register(new JavaClassDefinition(JavaBridge.PlayerClassName)
            .Field(JavaBridge.CurrentActivityField, () => Java.Wrap("android.app.Activity", new ActivityWithPackage(Java, rig.Engine.Device.ApplicationId, firstInstallTime))));

        var installed = GameCenterAndroidUtil.GetFirstInstallTime();

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), installed);
        Assert.Equal(DateTimeKind.Unspecified, installed.Kind);
    }

    [Theory]
    [InlineData(true, null, "test")]
    [InlineData(true, "c-42", "c-42")]
    [InlineData(false, null, "test")]
    public void The_client_id_is_the_sdks_or_test_when_it_has_none(bool sdkPresent, string? sdkAnswer, string expected)
    {
        // Without this registration the SDK class is unknown to the bridge, which is a different
        // path from a getCID that answers null. Both must end in the same fallback.
        if (sdkPresent) Java.Register(new JavaClassDefinition(GameCenterAndroidUtil.SdkClassName).Static("getCID", _ => sdkAnswer));

        Assert.Equal(expected, GameCenterAndroidUtil.GetCId());
    }

    [Theory]
    [InlineData("market://details?id=org.example.puzzle", "https://store.example/store/apps/details?id=org.example.puzzle")]
    [InlineData("https://example.org/games/puzzle", "https://example.org/games/puzzle")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    public void Store_links_open_the_stores_web_page_web_links_open_as_they_are_and_nothing_else_opens(string link, string? opened)
    {
        // Setting the service fixes the store address for this test, so a market link's id lands
        // behind a known prefix.
        rig.Engine.SetService(new StoreWebPages("https://store.example/"));

        GameCenterAndroidUtil.OpenUrl(link);

        Assert.Equal(opened is null ? [] : [opened], rig.Engine.Links.Opened);
        // A refused link must leave exactly one log line and an opened one none, so a refusal is
        // neither silent nor repeated.
        Assert.Equal(opened is null ? 1 : 0, rig.LogLines("Link not opened"));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5787", "http://127.0.0.1:5787/store/apps/details?id=org.example.puzzle")]
    [InlineData("https://store.example/base/", "https://store.example/base/store/apps/details?id=org.example.puzzle")]
    public void A_store_link_opens_its_page_below_the_store_address_of_the_server_settings(string storeUrl, string opened)
    {
        // No StoreWebPages service is set here, so the address has to come from this file, written
        // before the first link is opened. The rows differ in their ending: an address without a
        // final slash gets one, and one with a path keeps that path without a doubled slash.
        rig.Folder.Write(ServerSettings.FileName, $$"""{ "StoreUrl": "{{storeUrl}}" }""");

        GameCenterAndroidUtil.OpenUrl("market://details?id=org.example.puzzle");

        Assert.Equal([opened], rig.Engine.Links.Opened);
    }

    [Fact]
    public void The_plain_opener_has_no_store_fallback()
    {
        // This is the same market link that the other helper turns into a web page. Here it is
        // logged on the way in and then refused for its scheme, so only the second call adds to
        // the opened links.
        PlatformUtil.OpenUrl("market://details?id=org.example.puzzle");
        PlatformUtil.OpenUrl("https://example.org/games/puzzle");

        Assert.Equal(["https://example.org/games/puzzle"], rig.Engine.Links.Opened);
        Assert.Equal(1, rig.LogLines("going to open lnk:market://details?id=org.example.puzzle"));
        Assert.Equal(1, rig.LogLines("Link not opened: only http and https links open, not market"));
    }

    [Fact]
    public void Back_to_home_asks_for_the_window_to_be_minimised_from_the_ui_thread()
    {
        GameCenterAndroidUtil.BackToHome();
        // Still zero, because the request waits in the UI thread's queue until the host runs a
        // frame.
        Assert.Equal(0, rig.Engine.Window.MinimizeRequests);
        rig.Host.Step();

        Assert.Equal(1, rig.Engine.Window.MinimizeRequests);
    }

    [Fact]
    public void Both_helpers_hand_work_to_the_one_ui_thread_in_order()
    {
        var ran = new List<string>();

        // One action goes in through each class. Finding them in call order after a single step
        // shows that they share a queue; two separate queues could run them the other way round.
        GameCenterAndroidUtil.RunOnUiThread(() => ran.Add("first"));
        PlatformUtil.runOnUIThread(() => ran.Add("second"));
        Assert.Empty(ran);
        rig.Host.Step();

        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void The_game_list_activity_is_opened_with_the_current_activity_and_this_apps_identifier()
    {
        object?[]? received = null;
        // The arguments are copied into a new array to be examined after the call. If
        // startActivity is not reached, received stays null and the next assertion fails.
        Java.Register(new JavaClassDefinition("org.lumacore.recommend.GameCenterActivity").Static("startActivity", args => received = [.. args]));

        GameCenterAndroidUtil.StartGameCenterActivity("org.lumacore.recommend.GameCenterActivity");

        Assert.NotNull(received);
        // Identity is checked, not equality: asking for the current activity again must give the
        // very object that was passed to Java.
        Assert.Same(GameCenterAndroidUtil.CurrentActivity(), received[0]);
        Assert.Equal(rig.Engine.Device.ApplicationId, received[1]);
    }

    /// <summary>An activity whose package manager knows one package, with the given install time, or none.</summary>
    private sealed class ActivityWithPackage(JavaBridge java, string packageName, long? firstInstallTime) : IJavaInstance
    {
        /// <summary>
        /// Returns true only for getPackageManager. Any other method leaves the result null and is
        /// reported as not handled.
        /// </summary>
        public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
        {
            result = method == "getPackageManager" ? java.Wrap("android.content.pm.PackageManager", new PackageManager(java, packageName, firstInstallTime)) : null;
            return result is not null;
        }
    }

    /// <summary>
    /// Answers on its arguments alone and does not look at the method name: a string and an int,
    /// with the string equal to the known package. Anything else throws the Java name-not-found
    /// exception, and so does every lookup when the install time is null. The message reads the
    /// first argument, so a call needs at least one.
    /// </summary>
    private sealed class PackageManager(JavaBridge java, string packageName, long? firstInstallTime) : IJavaInstance
    {
        public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
        {
            if (firstInstallTime is not { } time || args is not [string name, int] || name != packageName)
                throw new JavaException("android.content.pm.PackageManager$NameNotFoundException", $"{args[0]}");
            result = java.Wrap("android.content.pm.PackageInfo", new JavaPackageInfo(packageName, time));
            return true;
        }
    }
}
