/*
 * Checks when a launch may show the splash and what it leaves in the preferences. A test changes
 * the SplashRig (a rule, a file on disk, a preference, the simulated publisher settings) and then
 * calls Open, which writes the rules to the cache, loads the splash scene and steps frames until
 * the pictures are up or the main scene is active. Rule changes must come before Open, because the
 * rules are serialized there. A refused launch is seen as InMainScene being true.
 */
using System.Numerics;
using GameCenter;
using Salvo.Game.Publisher.Sim;
using Salvo.Platform.Device;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>Whether a launch shows the splash: the cloud rules, the install age, the interval and daily count, consent, and the pictures on disk.</summary>
public sealed class SplashDecisionTests : IDisposable
{
    private readonly SplashRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_launch_that_passes_shows_the_picture_and_button_counts_itself_and_holds_the_main_scene_back()
    {
        rig.Open();
        rig.Host.Step();

        var splash = rig.Splash!;
        Assert.True(splash.IsShowing);
        Assert.False(rig.InMainScene);
        Assert.Equal([ClickHelper._30001, ClickHelper._30002], rig.Events());
        Assert.Equal(SplashRig.SplashPng, splash.SplashImage!.Picture!.Encoded);
        Assert.Equal(SplashRig.ButtonPng, splash.ButtomImage!.Picture!.Encoded);
        var buttonRect = splash.ButtomImage.GetComponent<RectTransform>()!;
        // The 120 is buttonMarginBottom from the rules. The 6 by 2 checked next is the pixel size
        // of ButtonPng, so the button takes its size from its picture.
        Assert.Equal(new Vector2(0f, 120f), buttonRect.AnchoredPosition);
        Assert.Equal(new Vector2(6f, 2f), buttonRect.SizeDelta);
        Assert.Equal("Salvo Family", splash.sponsoredText!.Value);
        var preferences = rig.Engine.Preferences;
        Assert.Equal(1, preferences.GetInt(SplashManager.SplashShowTimesKey));
        // The clock is set by hand and does not move with the frames, so the stored time can be
        // compared to the second.
        Assert.Equal("03/13/2024 12:26:40", preferences.GetString(SplashManager.SplashLastShowTimeKey));
        Assert.Equal(1, preferences.GetInt(SplashManager.GdprKey));
        // Both pictures are on disk with the digests the rules name, so no download manager is
        // created.
        Assert.Null(rig.Engine.FindObjectOfType<DownLoadManager>());
    }

    [Theory]
    [InlineData("first day after install")]
    [InlineData("show disabled")]
    [InlineData("no stay time")]
    [InlineData("daily maximum reached")]
    [InlineData("within the interval")]
    [InlineData("picture of another digest")]
    [InlineData("picture missing")]
    public void A_launch_that_fails_a_rule_goes_straight_into_the_main_scene_without_counting(string rule)
    {
        // The labels must match the InlineData above: one without a case would change nothing, and
        // the splash would show. The rig's time is 12:26:40, so a show one hour earlier falls on
        // the same day and its 2 shows use up the maximum of 2, while a show 10 minutes earlier
        // lies inside the interval of 30.
        switch (rule)
        {
            case "first day after install": rig.InstalledDaysAgo(0.9); break;
            case "show disabled": rig.Rules.splashShowEnable = false; break;
            case "no stay time": rig.Rules.stayTime = 0; break;
            case "daily maximum reached": rig.Rules.maxShowTimes = 2; rig.LastShown(TimeSpan.FromHours(1), 2); break;
            case "within the interval": rig.Rules.showInterval = 30; rig.LastShown(TimeSpan.FromMinutes(10), 1); break;
            case "picture of another digest": File.WriteAllText(rig.Folder.File("splash.png"), "changed"); break;
            case "picture missing": File.Delete(rig.Folder.File("splash.png")); break;
        }

        var preferences = rig.Engine.Preferences;
        // Read after the switch, since LastShown writes both values for the two rules about
        // earlier shows.
        int shownBefore = preferences.GetInt(SplashManager.SplashShowTimesKey);
        string lastBefore = preferences.GetString(SplashManager.SplashLastShowTimeKey);

        rig.Open();

        Assert.True(rig.InMainScene);
        Assert.DoesNotContain(ClickHelper._30002, rig.Events());
        Assert.Equal(shownBefore, preferences.GetInt(SplashManager.SplashShowTimesKey));
        Assert.Equal(lastBefore, preferences.GetString(SplashManager.SplashLastShowTimeKey));
    }

    // A splash of the right digest whose header claims 16000 × 16000: a few bytes that would decode to a gigabyte.
    private static byte[] Oversized()
    {
        // Works on a copy, because SplashPng is shared by the other tests.
        byte[] png = [.. SplashRig.SplashPng];
        // In a PNG the width follows the 8-byte signature, the chunk length and the chunk type, so
        // it starts at byte 16, and the height at byte 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 16000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 16000);
        return png;
    }

    /// <summary>
    /// The bool tells the probe whether decoding succeeds. The int is how often it should be asked
    /// for splash.png: 0 when the header check already refuses the bytes, 1 when the header passes
    /// and only the pixel data fails.
    /// </summary>
    public static TheoryData<string, byte[], bool, int, string> UnshowablePictures => new()
    {
        { "oversized header", Oversized(), true, 0, "16000 × 16000, larger than 2048 a side" },
        { "not a picture", "<html>a page, not a picture</html>"u8.ToArray(), true, 0, "not a PNG or JPEG picture" },
        { "does not decode", SplashRig.SplashPng, false, 1, "its pixel data is damaged" },
    };

    [Theory]
    [MemberData(nameof(UnshowablePictures))]
    public void A_picture_of_its_digest_that_fails_its_header_or_decoder_is_one_line_and_not_counted_as_shown(string kind, byte[] picture, bool decodes, int decoded, string reason)
    {
        File.WriteAllBytes(rig.Folder.File("splash.png"), picture);
        // The digest is taken from the bad bytes themselves, so the file passes the digest check
        // and reaches the header check or the decoder.
        rig.Rules.splashImages[0].md5 = Hashing.Md5Hex(picture);
        var decoder = new PictureDecoderProbe(decodes);
        rig.Engine.PictureDecoder = decoder;

        rig.Open();

        Assert.True(rig.InMainScene, kind);
        Assert.False(rig.Splash?.IsShowing ?? false);
        Assert.Equal(decoded, decoder.Decoded("splash.png"));
        Assert.Single(rig.Engine.Logger.RecentLines, line => line.Contains("splash: the picture", StringComparison.Ordinal));
        Assert.Contains(reason, rig.Engine.Logger.RecentLines.Single(line => line.Contains("splash: the picture", StringComparison.Ordinal)));
        Assert.DoesNotContain(ClickHelper._30002, rig.Events());
        Assert.False(rig.Engine.Preferences.HasKey(SplashManager.SplashLastShowTimeKey));
        Assert.Equal(0, rig.Engine.Preferences.GetInt(SplashManager.SplashShowTimesKey));
    }

    [Fact]
    // Headless, background work runs at its fixed place in the frame; in a window it is a thread of its own.
    public void With_a_decoder_the_pictures_are_decoded_as_background_work_and_shown_decoded()
    {
        var decoder = new PictureDecoderProbe(decodes: true);
        rig.Engine.PictureDecoder = decoder;

        rig.Open();

        var splash = rig.Splash!;
        Assert.True(splash.IsPictureShown);
        Assert.Equal((4, 8), (splash.SplashImage!.Picture!.Sprite!.Width, splash.SplashImage.Picture.Sprite.Height));
        Assert.Equal((6, 2), (splash.ButtomImage!.Picture!.Sprite!.Width, splash.ButtomImage.Picture.Sprite.Height));
        // Sorted by name, so the test does not depend on which picture is decoded first.
        Assert.Equal(["button.png", "splash.png"], decoder.Calls.Order());
    }

    [Fact]
    public void A_stored_last_start_that_does_not_read_counts_as_never_shown_with_one_warning()
    {
        // A day-first date without a time does not fit the stored month/day/year form. Counting it
        // as never shown lets the launch pass, and the show then overwrites it with a readable
        // time.
        rig.Engine.Preferences.SetString(SplashManager.SplashLastShowTimeKey, "13.03.2024");

        rig.Open();
        rig.Host.Step();

        Assert.True(rig.Splash!.IsShowing);
        Assert.Equal("03/13/2024 12:26:40", rig.Engine.Preferences.GetString(SplashManager.SplashLastShowTimeKey));
        Assert.Single(rig.Engine.Logger.RecentLines, line => line.Contains("'13.03.2024' is not a time", StringComparison.Ordinal));
    }

    /// <summary>
    /// Row by row: a maximum of 0 is no limit, so 5 shows become 6; a show 24 hours ago was on the
    /// day before, so the count restarts at 1 although 2 of 2 were used; 1 of 2 leaves room for
    /// another; an interval of 0 lets a show one minute ago pass; and 40 minutes is past an
    /// interval of 30.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 60, 0, 6)]
    [InlineData(2, 2, 60 * 24, 0, 1)]
    [InlineData(2, 1, 60, 0, 2)]
    [InlineData(0, 1, 1, 0, 2)]
    [InlineData(0, 1, 40, 30, 2)]
    public void Limits_that_are_off_or_not_reached_let_the_splash_show(int maxShows, int shownBefore, int minutesAgo, int interval, int countAfter)
    {
        rig.Rules.maxShowTimes = maxShows;
        rig.Rules.showInterval = interval;
        rig.LastShown(TimeSpan.FromMinutes(minutesAgo), shownBefore);

        rig.Open();

        Assert.True(rig.Splash!.IsShowing);
        Assert.Equal(countAfter, rig.Engine.Preferences.GetInt(SplashManager.SplashShowTimesKey));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_the_advertised_app_installed_nothing_downloads_and_a_valid_picture_still_shows(bool pictureValid, bool shown)
    {
        rig.Folder.Write("installed-apps.txt", SplashRig.Package + "\n");
        // Without the picture there would be something to fetch, yet the installed app still keeps
        // the download manager away and the launch goes to the main scene.
        if (!pictureValid) File.Delete(rig.Folder.File("splash.png"));

        rig.Open();

        Assert.Null(rig.Engine.FindObjectOfType<DownLoadManager>());
        Assert.Equal(shown, !rig.InMainScene);
    }

    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, true, true)]
    public void Consent_in_europe_is_needed_once_and_then_remembered(bool europe, bool agreed, bool storedBefore, bool shown)
    {
        rig.Folder.Write(PublisherSdkSettings.FileName, $$"""{ "IsEurope": {{(europe ? "true" : "false")}}, "PersonalizedAdEnabled": {{(agreed ? "true" : "false")}} }""");
        if (storedBefore) rig.Engine.Preferences.SetInt(SplashManager.GdprKey, 1);

        rig.Open();

        Assert.Equal(shown, !rig.InMainScene);
        // The key is stored whenever the splash shows, also outside Europe without an agreement. A
        // refused launch stores nothing, so consent is still needed next time.
        Assert.Equal(shown, rig.Engine.Preferences.HasKey(SplashManager.GdprKey));
    }

    /// <summary>
    /// In order: a field of the wrong type, no JSON at all, one picture over the limit, and null
    /// where a picture belongs. In the last, the link alone has LongestText characters, so the
    /// whole text is longer still.
    /// </summary>
    public static TheoryData<string> UnusableRules => new()
    {
        "{ \"stayTime\": \"three\" }",
        "<html>not json</html>",
        "{ \"splashImages\": [" + string.Join(",", Enumerable.Repeat("{}", SplashRules.MostPictures + 1)) + "] }",
        "{ \"buttonImage\": null }",
        "{ \"clickLink\": \"" + new string('x', SplashRules.LongestText) + "\" }",
    };

    [Theory]
    [MemberData(nameof(UnusableRules))]
    public void Cached_rules_that_are_not_usable_are_one_log_line_and_the_splash_stays_off(string cached)
    {
        rig.Open(cachedRules: cached);

        Assert.True(rig.InMainScene);
        Assert.Single(rig.Engine.Logger.RecentLines, line => line.Contains("splash rules", StringComparison.Ordinal));
    }
}
