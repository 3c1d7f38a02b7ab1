using Salvo.Game.Analytics;
using Salvo.Game.Publisher;

namespace Salvo.Game.Screens;

/// <summary>The outcome handed to an exit's interstitial: the exit's code is reported when the ad showed; the screen has moved on either way.</summary>
public static class InterstitialReport
{
    public static Action<bool> WhenShown(string code) => shown =>
    {
        if (!shown) return;
        VontaroSDK.LogAdvContentShow(code, ADVType.INTERSTITIAL);
        KORAnalytics.Click(code);
    };
}
