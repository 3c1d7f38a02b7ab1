/*
 * Launches the game from a player folder set up as new or returning, in Europe or outside it, and
 * follows the consent question through its panel, the recorded SDK calls and the settings stored
 * in the folder. The folder outlives a launched world, so a test can end one launch and start
 * another on the same saved data. xUnit creates the class anew for each case, so no two cases
 * share a folder.
 */
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Screens;

/// <summary>The privacy question at launch, on the real scene: who is asked, and what agreeing and declining do.</summary>
public sealed class ConsentTests : IDisposable
{
    private const string PrivacyPage = "http://127.0.0.1:5787/policy/uri?packageName=games.salvo.desktop&countryCode=ALL&languageCode=en_US&versionCode=2&type=7";
    private const string AgreementPage = "http://127.0.0.1:5787/policy/uri?packageName=games.salvo.desktop&countryCode=ALL&languageCode=en_US&versionCode=2&type=9";

    private readonly PlayerFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static bool Asking(GameWorld world) => world.Screens.UIGDPRView!.GameObject.ActiveSelf;

    /// <summary>
    /// Asks for three signs at once: the menu is up, the clock stands still and input is off. A
    /// menu drawn over a running game does not pass.
    /// </summary>
    private static bool Paused(GameWorld world) => world.Screens.UIPause!.ActiveSelf && world.Engine.Time.TimeScale == 0f && !world.Input.isEnableInput;

    [Fact]
    public void Outside_Europe_nobody_is_asked_and_personalised_ads_are_allowed_whatever_the_switch_says_until_the_settings_open()
    {
        using var world = folder.With(new SettingData { personalizedADOpen = false }).Returning().Launch();

        Assert.Contains("isEurpoe:False", world.Engine.Logger.RecentLines);
        Assert.False(Asking(world));
        Assert.False(world.Screens.UIPause!.ActiveSelf);
        Assert.Equal(["setPersonalizedAdAgree(True)"], SentEvents.Of(world.Engine, "setPersonalizedAdAgree"));
        Assert.True(VontaroSDK.IsPersonalizedAdAgree());

        // The launch sent True although the stored switch is off. Opening the settings sends the
        // switch itself, so False follows. The whole list is compared, so a repeated call would
        // fail too.
        world.Host.Tap("UIMain/BtnSetting");
        Assert.Equal(["setPersonalizedAdAgree(True)", "setPersonalizedAdAgree(False)"], SentEvents.Of(world.Engine, "setPersonalizedAdAgree"));
        Assert.False(VontaroSDK.IsPersonalizedAdAgree());
    }

    [Theory]
    [InlineData(false, ScreenState.Playing)]
    [InlineData(true, ScreenState.Home)]
    public void In_Europe_without_consent_the_launch_asks_with_the_game_paused_behind(bool returning, ScreenState behind)
    {
        folder.InEurope();
        // A new player goes straight into play and a returning one to the home screen, so the
        // pause has to work behind the question on both.
        if (returning) folder.Returning();
        using var world = folder.Launch();

        Assert.Contains("isEurpoe:True", world.Engine.Logger.RecentLines);
        Assert.True(Asking(world));
        Assert.True(Paused(world));
        Assert.Equal(behind, world.Screens.Screen);
        Assert.Equal(1, SentEvents.Clicks(world.Engine, "00004 UI Pause Show"));
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("enter")]
    public void Agreeing_stores_the_consent_at_once_leaves_the_pause_menu_and_is_never_asked_again(string how)
    {
        // This world is disposed before the second launch, which then starts from the folder just
        // as the first one left it.
        using (var world = folder.InEurope().Launch())
        {
            if (how == "tap") world.Host.Tap("UIGDPR/Card/BtnAccept");
            else world.PressKey(Key.Enter);

            Assert.False(Asking(world));
            // Agreeing closes the question and nothing more. The pause menu stays until Continue
            // is tapped, and input returns only after the level's start delay.
            Assert.True(Paused(world));
            Assert.Equal(1, SentEvents.Clicks(world.Engine, "00026 AgreeGDPR"));
            Assert.Equal("setPersonalizedAdAgree(True)", SentEvents.Of(world.Engine, "setPersonalizedAdAgree")[^1]);
            // Read while the first launch is still running, which shows that the consent does not
            // wait for the game to close.
            Assert.True(folder.StoredSettings().isGDPR);

            world.Host.Tap("UIPause/Card/BtnContinue");
            world.Host.StepSeconds(UIManager.StartLevelSeconds + 0.1f);
            Assert.True(world.Input.isEnableInput);
        }

        using var again = folder.Launch();
        Assert.False(Asking(again));
        Assert.False(again.Screens.UIPause!.ActiveSelf);
        Assert.Equal(1f, again.Engine.Time.TimeScale);
        Assert.Equal(0, SentEvents.Clicks(again.Engine, "00004 UI Pause Show"));
    }

    [Fact]
    public void Esc_on_the_question_neither_declines_nor_closes_it()
    {
        using var world = folder.InEurope().Launch();

        world.PressKey(Key.Escape);

        Assert.True(Asking(world));
        Assert.False(world.Engine.HasQuit);
        Assert.Equal(0, SentEvents.Clicks(world.Engine, "00025 CancelGDPR"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Declining_closes_the_game_unless_the_player_had_agreed_before(bool agreedBefore, bool quits)
    {
        using var world = folder.InEurope().Launch();
        // Only a player without an agreement is asked, so the record is changed here to reach the other case.
        world.Session.LocalizedData!.isGDPR = agreedBefore;

        world.Host.Tap("UIGDPR/Card/BtnDecline");

        Assert.Equal(1, SentEvents.Clicks(world.Engine, "00025 CancelGDPR"));
        Assert.Equal(quits, world.Engine.HasQuit);
        // The panel is checked only where the game goes on; after a quit its state does not
        // matter.
        if (!quits) Assert.False(Asking(world));
    }

    [Theory]
    [InlineData("UIGDPR/Card/BtnPrivacy", PrivacyPage)]
    [InlineData("UIGDPR/Card/BtnUser", AgreementPage)]
    public void The_question_links_to_the_same_two_pages_as_the_settings(string button, string page)
    {
        using var world = folder.InEurope().Launch();

        world.Host.Tap(button);

        // Comparing the whole list proves that one tap opens one page. Reading a page is no
        // answer, so the question has to stay up.
        Assert.Equal([page], world.Engine.Links.Opened);
        Assert.True(Asking(world));
    }
}
