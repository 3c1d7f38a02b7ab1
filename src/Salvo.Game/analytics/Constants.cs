namespace Salvo.Game.Analytics;

/// <summary>
/// The event catalogue: every name the game reports, as the analytics side expects it. Codes
/// group by their first two digits: 00 screens and counters, 61 sign-in ad, 64 extra-ball ad,
/// 67 interstitials, 70 shop ad, 83 shop tab.
/// </summary>
public static class Constants
{
    /// <summary>The session controller starts.</summary>
    public const string _00001 = "00001 Lanch Game";

    /// <summary>The first run quits; the value is the seconds since start-up.</summary>
    public const string _00002 = "00002 First Leave Game";

    /// <summary>The home screen is shown.</summary>
    public const string _00003 = "00003 UI Home Show";

    /// <summary>The pause menu opens.</summary>
    public const string _00004 = "00004 UI Pause Show";

    /// <summary>The settings screen opens.</summary>
    public const string _00005 = "00005 UI Setting Show";

    /// <summary>The shop opens, or switches to its ball tab.</summary>
    public const string _00006 = "00006 UI Shop Show";

    /// <summary>The daily sign-in view opens.</summary>
    public const string _00007 = "00007 UI Check In Show";

    /// <summary>The failure result is shown.</summary>
    public const string _00008 = "00008 UI Continue Game Show";

    /// <summary>The level preview is shown.</summary>
    public const string _00009 = "00009 UI Preview Show";

    /// <summary>The level-won result is shown.</summary>
    public const string _00010 = "00010 UI Level Win Show";

    /// <summary>The failure result is shown.</summary>
    public const string _00011 = "00011 UI Game Lose Show";

    /// <summary>The endless-mode result is shown.</summary>
    public const string _00012 = "00012 UI Infinite Show";

    /// <summary>The home screen's sign-in button.</summary>
    public const string _00013 = "00013 Btn Home Check In";

    /// <summary>The settings button.</summary>
    public const string _00014 = "00014 Btn Setting";

    /// <summary>The shop button.</summary>
    public const string _00015 = "00015 Btn Shop";

    /// <summary>Endless mode is started.</summary>
    public const string _00016 = "00016 Btn Infinite";

    /// <summary>The daily reward is taken.</summary>
    public const string _00017 = "00017 Btn Get";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _00018 = "00018 Btn Aim";

    /// <summary>A level is loaded: the level, its open count.</summary>
    public const string _00019 = "00019 Play Per Level Times";

    /// <summary>A level is won: the level, its best score.</summary>
    public const string _00020 = "00020 Play Per Level Score";

    /// <summary>A level is won: the level, its best star count.</summary>
    public const string _00021 = "00021 Play Per Level Star";

    /// <summary>A level is lost: the level, its loss count.</summary>
    public const string _00022 = "00022 Play Per Level Lose";

    /// <summary>A counted power-up is used: its number, its use count.</summary>
    public const string _00023 = "00023 Play Per Item Times";

    /// <summary>The endless best score is saved.</summary>
    public const string _00024 = "00024 Per User Infinite Score";

    /// <summary>The privacy dialog is closed without consent.</summary>
    public const string _00025 = "00025 CancelGDPR";

    /// <summary>The privacy dialog's accept button.</summary>
    public const string _00026 = "00026 AgreeGDPR";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _00027 = "00027 Player Age";

    /// <summary>The sound switch is read or changed (recorder only).</summary>
    public const string _00028 = "00028";

    /// <summary>The personalised-ads switch is read or changed (recorder only).</summary>
    public const string _00029 = "00029";

    /// <summary>The privacy check passes (recorder only).</summary>
    public const string _00030 = "00030 Accept GDPR";

    /// <summary>The game quits with the frame-rate counter present (recorder only).</summary>
    public const string _00031 = "00031 Fps Per Game";

    /// <summary>A level is won with 1 star.</summary>
    public const string _00032 = "00032 Get 1 Stars Per Level";

    /// <summary>A level is won with 2 stars.</summary>
    public const string _00033 = "00033 Get 2 Stars Per Level";

    /// <summary>A level is won with 3 stars.</summary>
    public const string _00034 = "00034 Get 3 Stars Per Level";

    /// <summary>A ball skin is bought with shells.</summary>
    public const string _00035 = "00035 Buy Ball Skins";

    /// <summary>The continue is bought with shells.</summary>
    public const string _00036 = "00036 Btn Revive";

    /// <summary>The golden aim is taken at level start.</summary>
    public const string _00037 = "00037 Btn Golden Aim";

    /// <summary>A power-up is bought with shells: its index 0-4.</summary>
    public const string _00038 = "00038 Item Buy Times";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _00039 = "00039 Btn Black Step";

    /// <summary>Sign-in view starts with a rewarded ad ready.</summary>
    public const string _61001 = "61001";

    /// <summary>Sign-in view starts with no rewarded ad ready.</summary>
    public const string _61002 = "61002";

    /// <summary>Sign-in double: reward granted.</summary>
    public const string _61003 = "61003";

    /// <summary>Sign-in double: ad closed without reward.</summary>
    public const string _61004 = "61004";

    /// <summary>Sign-in double button pressed.</summary>
    public const string _61005 = "61005";

    /// <summary>Level preview shown with a rewarded ad ready.</summary>
    public const string _64001 = "64001";

    /// <summary>Level preview shown with no rewarded ad ready.</summary>
    public const string _64002 = "64002";

    /// <summary>The extra-ball roll settles: the balls won.</summary>
    public const string _64003 = "64003";

    /// <summary>Extra-ball ad: reward granted.</summary>
    public const string _64004 = "64004";

    /// <summary>Extra-ball ad: closed without reward.</summary>
    public const string _64005 = "64005";

    /// <summary>Extra-ball button pressed.</summary>
    public const string _64006 = "64006";

    /// <summary>Interstitial shown after leaving a failed result.</summary>
    public const string _67001 = "67001";

    /// <summary>Interstitial shown after next level or retry, or the result's home with argument 1.</summary>
    public const string _67002 = "67002";

    /// <summary>Interstitial shown after an endless retry, or the result's home with another argument.</summary>
    public const string _67003 = "67003";

    /// <summary>Interstitial shown after the pause menu's home button.</summary>
    public const string _67004 = "67004";

    /// <summary>An interstitial load is requested.</summary>
    public const string _67005 = "67005";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _67006 = "67006";

    /// <summary>An interstitial is ready when one may be shown.</summary>
    public const string _67007 = "67007";

    /// <summary>Sent with 67007.</summary>
    public const string _67008 = "67008";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _68001 = "68001";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _68002 = "68002";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _68003 = "68003";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _68004 = "68004";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _69001 = "69001";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _69002 = "69002";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _69003 = "69003";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _69004 = "69004";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _60001 = "60001";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _60002 = "60002";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _60003 = "60003";

    /// <summary>Reserved: the game does not send it.</summary>
    public const string _60004 = "60004";

    /// <summary>The shop's shell tab opens with a rewarded ad ready.</summary>
    public const string _70001 = "70001";

    /// <summary>The shop's shell tab opens with no rewarded ad ready.</summary>
    public const string _70002 = "70002";

    /// <summary>Shell ad: reward granted.</summary>
    public const string _70003 = "70003";

    /// <summary>Shell ad: closed without reward.</summary>
    public const string _70004 = "70004";

    /// <summary>Shell ad button pressed.</summary>
    public const string _70005 = "70005";

    /// <summary>The shop switches to its shell tab.</summary>
    public const string _83002 = "83002";
}
