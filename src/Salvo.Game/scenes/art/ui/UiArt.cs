using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// The pictures of the game's screens, painted by code once by <see cref="Create"/>. Sizes are in
/// canvas units of the 1080 × 1920 reference screen at one pixel per unit, so a picture shown at
/// its own size is crisp in a 1080-wide window. Stretchable pictures carry a nine-slice
/// <see cref="Sprite.Border"/>. "Tintable" pictures are white and grey where the screen's colour
/// goes; the others carry their own colours and are shown untinted.
/// </summary>
public sealed class UiArt
{
    /// <summary>
    /// The buttons, the card and the level tiles leave this much room on every side of their
    /// picture for their shadow or glow: lay the image out this much larger than the piece on each side.
    /// </summary>
    public const int ShadowMargin = UiCanvas.ShadowMargin;

    /// <summary>256 × 256, coloured: the navy modal card, 208 × 208 inside the shadow margin with 44-unit corners; nine-slice both ways.</summary>
    public required Sprite ModalCard { get; init; }
    /// <summary>256 × 200, coloured: backdrop of the top HUD, hanging from the screen's top edge, its lit lower edge 48 above the picture's bottom and its sides 16 in from the picture's; nine-slice, stretch it to the screen's width.</summary>
    public required Sprite TopBar { get; init; }
    /// <summary>256 × 200, coloured: backdrop of the bottom HUD, standing on the screen's bottom edge, its lit upper edge 48 below the picture's top; nine-slice.</summary>
    public required Sprite BottomBar { get; init; }
    /// <summary>Tintable. 424 × 160, the title ribbon: a band 80 tall with notched tails; nine-slice in width only.</summary>
    public required Sprite TitleRibbon { get; init; }
    /// <summary>256 × 176, coloured: the red danger strip, 72 tall in its glow; nine-slice in width only.</summary>
    public required Sprite DangerBanner { get; init; }
    /// <summary>128 × 128, coloured: the amber warning triangle shown on the danger strip.</summary>
    public required Sprite DangerSign { get; init; }

    /// <summary>Tintable. 192 × 176, a raised glossy pill 128 tall; nine-slice in width only.</summary>
    public required Sprite PrimaryButton { get; init; }
    /// <summary>Tintable. 192 × 176, an outlined pill 128 tall with a faint fill, casting no shadow; nine-slice in width only.</summary>
    public required Sprite SecondaryButton { get; init; }
    /// <summary>Tintable. 176 × 176, a raised glossy disc 128 across behind an icon; scales as a whole.</summary>
    public required Sprite RoundButton { get; init; }
    /// <summary>Tintable. 144 × 144, a raised rounded square 96 across; nine-slice both ways.</summary>
    public required Sprite SquareButton { get; init; }

    /// <summary>Tintable icon, 96 × 96: pause.</summary>
    public required Sprite IconPause { get; init; }
    /// <summary>Tintable icon, 96 × 96: play.</summary>
    public required Sprite IconPlay { get; init; }
    /// <summary>Tintable icon, 96 × 96: home.</summary>
    public required Sprite IconHome { get; init; }
    /// <summary>Tintable icon, 96 × 96: retry (a clockwise circular arrow).</summary>
    public required Sprite IconRetry { get; init; }
    /// <summary>Tintable icon, 96 × 96: settings (a gear).</summary>
    public required Sprite IconSettings { get; init; }
    /// <summary>Tintable icon, 96 × 96: help (a question mark).</summary>
    public required Sprite IconHelp { get; init; }
    /// <summary>Tintable icon, 96 × 96: close (an X).</summary>
    public required Sprite IconClose { get; init; }
    /// <summary>Tintable icon, 96 × 96: back (a left arrow).</summary>
    public required Sprite IconBack { get; init; }
    /// <summary>Tintable icon, 96 × 96: sound on (a speaker with waves).</summary>
    public required Sprite IconSoundOn { get; init; }
    /// <summary>Tintable icon, 96 × 96: sound off (a speaker with a cross).</summary>
    public required Sprite IconSoundOff { get; init; }
    /// <summary>Tintable icon, 96 × 96: shop (a bag).</summary>
    public required Sprite IconShop { get; init; }
    /// <summary>Tintable icon, 96 × 96: daily sign-in (a calendar).</summary>
    public required Sprite IconCalendar { get; init; }
    /// <summary>Tintable icon, 96 × 96: endless mode (infinity).</summary>
    public required Sprite IconEndless { get; init; }
    /// <summary>Tintable icon, 96 × 96: lock (a padlock).</summary>
    public required Sprite IconLock { get; init; }
    /// <summary>Tintable icon, 96 × 96: golden aim (a crosshair).</summary>
    public required Sprite IconAim { get; init; }
    /// <summary>Tintable icon, 96 × 96: precision aim (a sight over a slider's knob).</summary>
    public required Sprite IconPrecisionAim { get; init; }
    /// <summary>Tintable icon, 96 × 96: extra ball (a ball with a plus).</summary>
    public required Sprite IconExtraBall { get; init; }
    /// <summary>Tintable icon, 96 × 96: speed-up (a lightning bolt).</summary>
    public required Sprite IconLightning { get; init; }
    /// <summary>Tintable icon, 96 × 96: rewind (an hourglass).</summary>
    public required Sprite IconRewind { get; init; }
    /// <summary>96 × 96, coloured: the shell currency (a golden scallop), the one look of every price and balance in shells.</summary>
    public required Sprite IconShell { get; init; }
    /// <summary>Tintable icon, 96 × 96: personalised ads (a megaphone).</summary>
    public required Sprite IconAds { get; init; }
    /// <summary>Tintable icon, 96 × 96: erase the player's data (a bin).</summary>
    public required Sprite IconErase { get; init; }
    /// <summary>Tintable icon, 96 × 96: the privacy policy (a shield with a tick).</summary>
    public required Sprite IconPrivacy { get; init; }
    /// <summary>Tintable icon, 96 × 96: the user agreement (a page of text).</summary>
    public required Sprite IconAgreement { get; init; }
    /// <summary>192 × 120, coloured: the green track of a switch that is on, a pill 144 × 72.</summary>
    public required Sprite SwitchOn { get; init; }
    /// <summary>192 × 120, coloured: the sunken slate track of a switch that is off, the same pill.</summary>
    public required Sprite SwitchOff { get; init; }
    /// <summary>112 × 112, coloured: the switch's white knob, 62 across; its centre sits ±36 from the track's when at an end.</summary>
    public required Sprite SwitchKnob { get; init; }

    /// <summary>160 × 160, coloured: an earned star in glossy gold, 128 across with its outline.</summary>
    public required Sprite StarFilled { get; init; }
    /// <summary>160 × 160, coloured: the dark hollow slot of a star not yet earned, the same outline as <see cref="StarFilled"/>.</summary>
    public required Sprite StarEmpty { get; init; }
    /// <summary>512 × 512, coloured: the warm rays that shine behind the stars of a won level, fading out before the picture's edge.</summary>
    public required Sprite StarShine { get; init; }
    /// <summary>Tintable. 64 × 64: a four-pointed glint to set on a star.</summary>
    public required Sprite Sparkle { get; init; }
    /// <summary>56 × 56, coloured: a small gold star for the progress bar's markers; tint it grey until it is reached.</summary>
    public required Sprite StarSmall { get; init; }
    /// <summary>96 × 52, coloured: the sunken track of the progress bar, a pill 44 tall; nine-slice in width only.</summary>
    public required Sprite ProgressTrack { get; init; }
    /// <summary>80 × 40, coloured: the gold fill, a pill 36 tall that fits the track 4 units in from its edge; nine-slice in width only.</summary>
    public required Sprite ProgressFill { get; init; }
    /// <summary>Tintable. 16 × 64: a notch marking a threshold on the progress bar.</summary>
    public required Sprite ProgressNotch { get; init; }
    /// <summary>192 × 192, coloured: the blue gem tile of an open level, 144 across inside the shadow margin.</summary>
    public required Sprite LevelTileUnlocked { get; init; }
    /// <summary>192 × 192, coloured: the glowing gold tile of the level to play next.</summary>
    public required Sprite LevelTileCurrent { get; init; }
    /// <summary>192 × 192, coloured: the slate tile of a level not yet open; lay <see cref="LevelLock"/> over it.</summary>
    public required Sprite LevelTileLocked { get; init; }
    /// <summary>96 × 96, coloured: the steel padlock over a locked tile.</summary>
    public required Sprite LevelLock { get; init; }
    /// <summary>128 × 40, coloured: a gold line between diamonds that divides rows of the level grid; nine-slice in width only.</summary>
    public required Sprite LevelRowDivider { get; init; }
    /// <summary>40 × 40, coloured: one of the three small stars on a level tile, earned.</summary>
    public required Sprite TileStar { get; init; }
    /// <summary>40 × 40, coloured: one of the three small star slots on a level tile, not yet earned.</summary>
    public required Sprite TileStarSlot { get; init; }
    /// <summary>192 × 240, coloured: the tutorial's white pointing hand; its fingertip is 86 units from the left and 24 from the top.</summary>
    public required Sprite TutorialHand { get; init; }
    /// <summary>448 × 448, coloured: the endless-mode emblem, a gold infinity on a glowing medallion 352 across.</summary>
    public required Sprite EndlessBadge { get; init; }
    /// <summary>320 × 320, coloured: the rewind clock's face, 260 across, without its hand.</summary>
    public required Sprite ClockFace { get; init; }
    /// <summary>320 × 320, coloured: the rewind clock's hand, pointing up from the picture's centre; lay it over <see cref="ClockFace"/>.</summary>
    public required Sprite ClockHand { get; init; }
    /// <summary>288 × 288 each, coloured: the bonus roll's die showing 1 to 6 pips at index 0 to 5, the die 240 across.</summary>
    public required IReadOnlyList<Sprite> DieFaces { get; init; }
    /// <summary>176 × 176 each, coloured: the won bonus, "+1" to "+6" at index 0 to 5, on a green coin 128 across.</summary>
    public required IReadOnlyList<Sprite> PrizeBadges { get; init; }
    /// <summary>96 × 96, coloured: the green tick on a claimed day of the sign-in.</summary>
    public required Sprite SignTick { get; init; }
    /// <summary>640 × 640, coloured: golden rays behind a reward just granted, fading out towards the edges.</summary>
    public required Sprite RewardBurst { get; init; }
    /// <summary>256 × 256, coloured: the sign-in reward of day 1, two of power-up 1.</summary>
    public required Sprite SignDay1 { get; init; }
    /// <summary>256 × 256, coloured: day 2, a few shells.</summary>
    public required Sprite SignDay2 { get; init; }
    /// <summary>256 × 256, coloured: day 3, two of power-up 2.</summary>
    public required Sprite SignDay3 { get; init; }
    /// <summary>256 × 256, coloured: day 4, two of power-up 4.</summary>
    public required Sprite SignDay4 { get; init; }
    /// <summary>256 × 256, coloured: day 5, a pile of shells.</summary>
    public required Sprite SignDay5 { get; init; }
    /// <summary>256 × 256, coloured: day 6, power-ups 1, 3 and 4.</summary>
    public required Sprite SignDay6 { get; init; }
    /// <summary>256 × 256, coloured: day 7, a gift of every power-up.</summary>
    public required Sprite SignDay7 { get; init; }

    /// <summary>256 × 256, coloured: the indigo card behind a shop item, 208 across inside the shadow margin; nine-slice both ways.</summary>
    public required Sprite ShopItemCard { get; init; }
    /// <summary>256 × 256, coloured: the same card ringed in gold and glowing, behind the skin in use; nine-slice both ways.</summary>
    public required Sprite ShopItemCardSelected { get; init; }
    /// <summary>192 × 176, coloured: the green raised pill of a free video that is ready; nine-slice in width only.</summary>
    public required Sprite FreeButton { get; init; }
    /// <summary>192 × 176, coloured: the same pill in slate grey, for a video that cannot be watched now.</summary>
    public required Sprite FreeButtonOff { get; init; }
    /// <summary>320 × 320, coloured: the golden shell of <see cref="IconShell"/>, large and glowing, won by a video.</summary>
    public required Sprite ShellPrize { get; init; }
    /// <summary>480 × 480, coloured: golden rays fading out from the middle, behind a prize.</summary>
    public required Sprite PrizeBurst { get; init; }
    /// <summary>Tintable icon, 96 × 96: the skin in use (a check mark).</summary>
    public required Sprite IconCheck { get; init; }
    /// <summary>Tintable icon, 96 × 96: ball skins (a ball with two seams).</summary>
    public required Sprite IconSkin { get; init; }
    /// <summary>Tintable icon, 96 × 96: a video to watch (a screen with a play mark).</summary>
    public required Sprite IconVideo { get; init; }
    /// <summary>
    /// 200 × 200 each, coloured: every ball skin as the balls wear it, by skin index; the ball is
    /// 160 across in the middle, with its glow (for the skins that have one) round it.
    /// </summary>
    public required IReadOnlyList<Sprite> SkinPictures { get; init; }

    /// <summary>Paints every picture, in parallel: they share no state.</summary>
    public static UiArt Create()
    {
        var jobs = new PaintJobs();
        var card = jobs.Add(PanelArt.ModalCard);
        var topBar = jobs.Add(PanelArt.TopBar);
        var bottomBar = jobs.Add(PanelArt.BottomBar);
        var ribbon = jobs.Add(RibbonArt.Title);
        var danger = jobs.Add(DangerArt.Banner);
        var dangerSign = jobs.Add(DangerArt.Sign);
        var primary = jobs.Add(ButtonArt.Primary);
        var secondary = jobs.Add(ButtonArt.Secondary);
        var round = jobs.Add(ButtonArt.Round);
        var square = jobs.Add(ButtonArt.Square);
        var pause = jobs.Add(ControlIcons.Pause);
        var play = jobs.Add(ControlIcons.Play);
        var home = jobs.Add(ControlIcons.Home);
        var retry = jobs.Add(ControlIcons.Retry);
        var settings = jobs.Add(ControlIcons.Settings);
        var help = jobs.Add(ControlIcons.Help);
        var close = jobs.Add(ControlIcons.Close);
        var back = jobs.Add(ControlIcons.Back);
        var soundOn = jobs.Add(ControlIcons.SoundOn);
        var soundOff = jobs.Add(ControlIcons.SoundOff);
        var shop = jobs.Add(ItemIcons.Shop);
        var calendar = jobs.Add(ItemIcons.Calendar);
        var endless = jobs.Add(ItemIcons.Endless);
        var padlock = jobs.Add(ItemIcons.Lock);
        var aim = jobs.Add(ItemIcons.Aim);
        var precisionAim = jobs.Add(ItemIcons.PrecisionAim);
        var extraBall = jobs.Add(ItemIcons.ExtraBall);
        var lightning = jobs.Add(ItemIcons.Lightning);
        var rewind = jobs.Add(ItemIcons.Hourglass);
        var shell = jobs.Add(ShellArt.Icon);
        var ads = jobs.Add(SettingsIcons.Ads);
        var erase = jobs.Add(SettingsIcons.Erase);
        var privacy = jobs.Add(SettingsIcons.Privacy);
        var agreement = jobs.Add(SettingsIcons.Agreement);
        var switchOn = jobs.Add(SwitchArt.On);
        var switchOff = jobs.Add(SwitchArt.Off);
        var switchKnob = jobs.Add(SwitchArt.Knob);
        var starFilled = jobs.Add(() => StarArt.Filled(160, "ui.star"));
        var starEmpty = jobs.Add(() => StarArt.Empty(160, "ui.star.slot"));
        var starShine = jobs.Add(ShineArt.Rays);
        var sparkle = jobs.Add(ShineArt.Sparkle);
        var starSmall = jobs.Add(() => StarArt.Filled(56, "ui.star.small"));
        var progressTrack = jobs.Add(ProgressArt.Track);
        var progressFill = jobs.Add(ProgressArt.Fill);
        var progressNotch = jobs.Add(ProgressArt.Notch);
        var levelTileUnlocked = jobs.Add(LevelTileArt.Unlocked);
        var levelTileCurrent = jobs.Add(LevelTileArt.Highlighted);
        var levelTileLocked = jobs.Add(LevelTileArt.Locked);
        var levelLock = jobs.Add(LevelTileArt.Padlock);
        var levelRowDivider = jobs.Add(LevelTileArt.RowDivider);
        var tileStar = jobs.Add(() => StarArt.Filled(40, "ui.tile.star"));
        var tileStarSlot = jobs.Add(() => StarArt.Empty(40, "ui.tile.star.slot"));
        var tutorialHand = jobs.Add(HandArt.Pointing);
        var endlessBadge = jobs.Add(EndlessArt.Badge);
        var clockFace = jobs.Add(ClockArt.Face);
        var clockHand = jobs.Add(ClockArt.Hand);
        var dieFaces = Numbered(jobs, DiceArt.Faces, DiceArt.Face);
        var prizeBadges = Numbered(jobs, DiceArt.Faces, PrizeBadgeArt.Badge);
        var signTick = jobs.Add(SignInArt.Tick);
        var rewardBurst = jobs.Add(SignInArt.Burst);
        var signDay1 = jobs.Add(() => DayRewardArt.Pair(1, "ui.sign.day1"));
        var signDay2 = jobs.Add(DayRewardArt.FewShells);
        var signDay3 = jobs.Add(() => DayRewardArt.Pair(2, "ui.sign.day3"));
        var signDay4 = jobs.Add(() => DayRewardArt.Pair(4, "ui.sign.day4"));
        var signDay5 = jobs.Add(DayRewardArt.ManyShells);
        var signDay6 = jobs.Add(DayRewardArt.Trio);
        var signDay7 = jobs.Add(DayRewardArt.Gift);
        var shopItemCard = jobs.Add(ShopArt.ItemCard);
        var shopItemCardSelected = jobs.Add(ShopArt.ItemCardSelected);
        var freeButton = jobs.Add(ShopArt.FreeButton);
        var freeButtonOff = jobs.Add(ShopArt.FreeButtonOff);
        var shellPrize = jobs.Add(ShellArt.Prize);
        var prizeBurst = jobs.Add(ShopArt.PrizeBurst);
        var check = jobs.Add(ShopIcons.Check);
        var skin = jobs.Add(ShopIcons.Skin);
        var video = jobs.Add(ShopIcons.Video);
        var skinPictures = Enumerable.Range(0, BallArt.SkinCount).Select(k => jobs.Add(() => ShopArt.SkinPicture(k))).ToArray();
        jobs.Run();
        return new UiArt
        {
            ModalCard = card.Value,
            TopBar = topBar.Value,
            BottomBar = bottomBar.Value,
            TitleRibbon = ribbon.Value,
            DangerBanner = danger.Value,
            DangerSign = dangerSign.Value,
            PrimaryButton = primary.Value,
            SecondaryButton = secondary.Value,
            RoundButton = round.Value,
            SquareButton = square.Value,
            IconPause = pause.Value,
            IconPlay = play.Value,
            IconHome = home.Value,
            IconRetry = retry.Value,
            IconSettings = settings.Value,
            IconHelp = help.Value,
            IconClose = close.Value,
            IconBack = back.Value,
            IconSoundOn = soundOn.Value,
            IconSoundOff = soundOff.Value,
            IconShop = shop.Value,
            IconCalendar = calendar.Value,
            IconEndless = endless.Value,
            IconLock = padlock.Value,
            IconAim = aim.Value,
            IconPrecisionAim = precisionAim.Value,
            IconExtraBall = extraBall.Value,
            IconLightning = lightning.Value,
            IconRewind = rewind.Value,
            IconShell = shell.Value,
            IconAds = ads.Value,
            IconErase = erase.Value,
            IconPrivacy = privacy.Value,
            IconAgreement = agreement.Value,
            SwitchOn = switchOn.Value,
            SwitchOff = switchOff.Value,
            SwitchKnob = switchKnob.Value,
            StarFilled = starFilled.Value,
            StarEmpty = starEmpty.Value,
            StarShine = starShine.Value,
            Sparkle = sparkle.Value,
            StarSmall = starSmall.Value,
            ProgressTrack = progressTrack.Value,
            ProgressFill = progressFill.Value,
            ProgressNotch = progressNotch.Value,
            LevelTileUnlocked = levelTileUnlocked.Value,
            LevelTileCurrent = levelTileCurrent.Value,
            LevelTileLocked = levelTileLocked.Value,
            LevelLock = levelLock.Value,
            LevelRowDivider = levelRowDivider.Value,
            TileStar = tileStar.Value,
            TileStarSlot = tileStarSlot.Value,
            TutorialHand = tutorialHand.Value,
            EndlessBadge = endlessBadge.Value,
            ClockFace = clockFace.Value,
            ClockHand = clockHand.Value,
            DieFaces = [.. dieFaces.Select(p => p.Value)],
            PrizeBadges = [.. prizeBadges.Select(p => p.Value)],
            SignTick = signTick.Value,
            RewardBurst = rewardBurst.Value,
            SignDay1 = signDay1.Value,
            SignDay2 = signDay2.Value,
            SignDay3 = signDay3.Value,
            SignDay4 = signDay4.Value,
            SignDay5 = signDay5.Value,
            SignDay6 = signDay6.Value,
            SignDay7 = signDay7.Value,
            ShopItemCard = shopItemCard.Value,
            ShopItemCardSelected = shopItemCardSelected.Value,
            FreeButton = freeButton.Value,
            FreeButtonOff = freeButtonOff.Value,
            ShellPrize = shellPrize.Value,
            PrizeBurst = prizeBurst.Value,
            IconCheck = check.Value,
            IconSkin = skin.Value,
            IconVideo = video.Value,
            SkinPictures = [.. skinPictures.Select(p => p.Value)],
        };
    }

    // Pictures 1 to count, one paint job each.
    private static Painted<Sprite>[] Numbered(PaintJobs jobs, int count, Func<int, Sprite> paint) =>
        [.. Enumerable.Range(1, count).Select(n => jobs.Add(() => paint(n)))];
}
