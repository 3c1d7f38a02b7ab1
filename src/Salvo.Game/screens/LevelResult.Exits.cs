using Salvo.Game.Ads;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;

namespace Salvo.Game.Screens;

// The buttons: every way out asks for an interstitial and moves on without waiting for it; the revive buys more play.
public sealed partial class LevelResult
{
    public const int RevivePriceBase = 100;
    public const int RevivePriceStep = 100;
    /// <summary>The home buttons' arguments: the win panel's reports a level-mode exit, the endless panel's an endless one.</summary>
    public const int LevelHome = 1;
    public const int EndlessHome = 0;
    /// <summary>What an interstitial shown on the way out reports, by the exit taken.</summary>
    public const string LevelExitShown = Constants._67002;
    public const string EndlessExitShown = Constants._67003;
    public const string DeclineShown = Constants._67001;

    /// <summary>The price of the next revive after <paramref name="continueTimes"/> bought in this level.</summary>
    public static int RevivePrice(int continueTimes) => RevivePriceBase + RevivePriceStep * continueTimes;

    /// <summary>The next level; after the last one there is none, and the way leads home.</summary>
    public void OnBtnNext()
    {
        GameCenter.PlayerController.Instance?.StopPlay();
        RequestInterstitial(LevelExitShown);
        var session = GameManager.Instance;
        if (!session.LoadNextLevel()) session.LoadHome();
        Hide();
    }

    public void OnBtnHome(int a)
    {
        GameCenter.PlayerController.Instance?.StopPlay();
        RequestInterstitial(a == LevelHome ? LevelExitShown : EndlessExitShown);
        GameManager.Instance.LoadHome();
        Hide();
    }

    public void OnBtnRetry()
    {
        GameCenter.PlayerController.Instance?.StopPlay();
        RequestInterstitial(LevelExitShown);
        GameManager.Instance.LoadRetryLevel();
        Hide();
    }

    /// <summary>A new endless run straight away, from a score of 1.</summary>
    public void OnBtnRetryInfinite()
    {
        GameCenter.PlayerController.Instance?.StopPlay();
        GameManager.Instance.LoadInfiniteLevel();
        Hide();
        var screens = UIManager.Instance;
        screens.RefreshCurInfiniteScore(1);
        screens.ReturnToPlay();
        RequestInterstitial(EndlessExitShown);
    }

    /// <summary>The revive declined: an endless run shows its scores, a level goes home.</summary>
    public void OnResultFailBack()
    {
        RequestInterstitial(DeclineShown);
        var session = GameManager.Instance;
        if (session.IsInfiniteLevel)
        {
            resultFail?.SetActive(false);
            UIManager.Instance.ResultInfinite(session.MaxInfiniteScore, session.InfiniteCount);
            return;
        }
        GameCenter.PlayerController.Instance?.StopPlay();
        session.LoadHome();
        Hide();
    }

    /// <summary>Another go after a loss instead of a revive: the level from its start, or a new endless run, as the results' retry gives.</summary>
    public void OnResultFailRetry()
    {
        if (GameManager.Instance.IsInfiniteLevel) OnBtnRetryInfinite();
        else OnBtnRetry();
    }

    /// <summary>The revive for shells: the three bottom rows go and play resumes. Short of the price, the offer of free shells.</summary>
    public void OnRemoveThreeLineAd()
    {
        var session = GameManager.Instance;
        if (!UIManager.Instance.SpendShellsOrOffer(RevivePrice(session.ContinueTimes))) return;
        GameCenter.PlayerController.Instance?.StopPlay();
        session.IsStart = true;
        session.RemoveThreeLine();
        Hide();
        UIManager.Instance.ReturnToPlay();
        VontaroSDK.LogBuy(Constants._00036);
        KORAnalytics.Click(Constants._00036);
        session.ContinueTimes++;
    }

    /// <summary>The keyboard on the panel that shows: Enter its main button, Space a retry, Esc home or the decline.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!IsShowing) return false;
        if (result is { ActiveSelf: true })
        {
            if (keys.Enter) btnNext?.Click();
            else if (keys.Retry) OnBtnRetry();
            else if (keys.Back) OnBtnHome(LevelHome);
        }
        else if (resultFail is { ActiveSelf: true })
        {
            if (keys.Enter) btnAdContinue?.Click();
            else if (keys.Retry) OnResultFailRetry();
            else if (keys.Back) OnResultFailBack();
        }
        else if (resultInfinite is { ActiveSelf: true })
        {
            if (keys.Enter || keys.Retry) OnBtnRetryInfinite();
            else if (keys.Back) OnBtnHome(EndlessHome);
        }
        return true;
    }

    private static void RequestInterstitial(string shownCode) => ADManager.Instance.PlayAndDied(InterstitialReport.WhenShown(shownCode));
}
