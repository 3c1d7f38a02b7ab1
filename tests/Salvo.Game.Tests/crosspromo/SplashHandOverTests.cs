/*
 * Takes a splash that is already on screen to its end and checks what each way out sends and
 * opens. The tests open the scene through SplashRig, let time pass or tap, and then read the Java
 * call log, the opened links and the active scene. The constructor registers StoreWebPages before
 * any scene opens, which is how the market link of the rules ends up as a web page address.
 */
using GameCenter;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>A splash on screen hands over to the main scene when its count ends, on skip, or after a tap that opens the store.</summary>
public sealed class SplashHandOverTests : IDisposable
{
    private const string Picture = "SplashImage";
    private readonly SplashRig rig = new();

    public SplashHandOverTests() => rig.Engine.SetService(new StoreWebPages("https://store.example/"));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_count_shows_three_two_one_zero_a_second_apart_and_the_main_scene_follows_the_zero()
    {
        rig.Open();
        var countdown = rig.Splash!.CountdownText!;
        // Read halfway through each second, clear of the frame a digit changes in.
        rig.Host.StepSeconds(0.5f);
        // The reads fall at 0.5, 1.5, 2.5 and 3.5 seconds. The loop takes 3, 2 and 1 while the
        // splash is still up; the 0 is read after the scene change, through the reference taken at
        // the start.
        var seen = new List<string>();
        for (int second = 0; second < 3; second++)
        {
            seen.Add(countdown.Value);
            Assert.False(rig.InMainScene);
            rig.Host.StepSeconds(1f);
        }
        seen.Add(countdown.Value);

        Assert.Equal(["3", "2", "1", "0"], seen);
        Assert.True(rig.InMainScene);
        Assert.NotNull(rig.Engine.FindObjectOfType<Salvo.Game.Play.GameManager>());
    }

    [Fact]
    public void Skip_is_reported_and_the_main_scene_comes_at_once()
    {
        rig.Open();

        rig.Host.Tap("SkipButton");

        Assert.True(rig.InMainScene);
        Assert.Equal([ClickHelper._30001, ClickHelper._30002, ClickHelper._30004], rig.Events());
    }

    [Fact]
    public void A_tap_on_the_picture_is_reported_recorded_opens_the_store_page_and_hands_over()
    {
        rig.Open();

        rig.Host.Tap(Picture);

        Assert.True(rig.InMainScene);
        Assert.Equal([ClickHelper._30001, ClickHelper._30002, ClickHelper._30003], rig.Events());
        Assert.Equal([SplashRig.Package + ", 2"], rig.ClickRecords());
        Assert.Equal(["https://store.example/store/apps/details?id=" + SplashRig.Package], rig.Engine.Links.Opened);
    }

    [Fact]
    public void A_tap_with_no_click_link_does_nothing_and_the_count_goes_on()
    {
        rig.Rules.clickLink = "";
        rig.Open();

        rig.Host.Tap(Picture);
        rig.Host.StepSeconds(1f);

        Assert.False(rig.InMainScene);
        Assert.Equal("2", rig.Countdown);
        Assert.Equal([ClickHelper._30001, ClickHelper._30002], rig.Events());
        Assert.Empty(rig.ClickRecords());
        Assert.Empty(rig.Engine.Links.Opened);
    }

    [Fact]
    public void Without_a_button_picture_the_button_hides_and_the_splash_still_shows()
    {
        // Open waits for either a button picture or a hidden button, so here it returns by the
        // second way.
        File.Delete(rig.Folder.File("button.png"));

        rig.Open();

        Assert.False(rig.InMainScene);
        Assert.False(rig.Splash!.ButtomImage!.GameObject.ActiveSelf);
    }
}
