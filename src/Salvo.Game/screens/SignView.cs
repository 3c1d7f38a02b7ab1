using System.Globalization;
using Salvo.Game.Ads;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The daily sign-in: a seven-day cycle of rewards (<see cref="SignReward.Schedule"/>), one claim
/// a day and at least a day after the last, doubled by a rewarded video. It opens by itself on the
/// first home visit of a calendar day. The state lives in the settings record; the view works on a
/// copy taken each time it is started, and the due day moves on only while the view is open, so a
/// player who stays away resumes the cycle where it stopped.
/// </summary>
public sealed class SignView : Component, IKeyTaker
{
    public const int CycleDays = 7;
    /// <summary>The pop-up's picture shows this long after the pop-up.</summary>
    public const float RewardPictureDelay = 0.3f;
    /// <summary>While no video was ready, how often the double button asks again.</summary>
    public const float AdCheckSeconds = 1f;
    public const string CountdownFormat = "{0:00}:{1:00}:{2:00}";
    public const string TodayTitle = "TODAY";

    /// <summary>The tick that marks each day of the cycle as claimed.</summary>
    public GameObject[] DaySelects = [];
    /// <summary>The reward picture of each day.</summary>
    public Sprite[] SpriteGets = [];
    public Button? BtnGet;
    public Button? BtnGetDouble;
    /// <summary>The line under the double button while no video can be watched.</summary>
    public GameObject? DoubleNoVideo;
    /// <summary>The claim button's caption while a claim is open.</summary>
    public Text? SignTxtGet;
    /// <summary>The countdown to the next claim, in the claim button while it is shut.</summary>
    public Text? SignTxtTime;
    /// <summary>The reward pop-up.</summary>
    public GameObject? Get;
    public Image? ImgGet;
    public Text? GetNum;
    /// <summary>The tile of each day, coloured by whether it is claimed, due or still to come.</summary>
    public Image[] DayTiles = [];
    public Text[] DayTitles = [];
    /// <summary>The amount on each day's tile: <see cref="AmountColor"/>, white on the due day's tile.</summary>
    public Text[] DayAmounts = [];
    public Color AmountColor = Color.White;
    public Color TileClaimed = Color.White;
    public Color TileToday = Color.White;
    public Color TileLater = Color.White;
    /// <summary>The player's shells, handed over by the scene.</summary>
    public ShellBalance? Wallet;

    /// <summary>Index 0 to 6 of the day whose reward is due.</summary>
    public int signCount;
    /// <summary>When the view was last started.</summary>
    public DateTime today;
    /// <summary>When the view last opened itself.</summary>
    public DateTime signOpenday;
    /// <summary>When the last claim was made.</summary>
    public DateTime signday;
    public bool isSign;
    public bool isSignDouble;
    /// <summary>Days claimed in this cycle: the ticks shown.</summary>
    public int count;
    public bool isUpdateTime;
    public bool isShow;
    public float timer;

    private long shownSeconds = -1;
    private readonly RewardReadiness videoReadiness = new(AdCheckSeconds);

    private static SettingData? Settings => GameManager.Instance.LocalizedData;

    /// <summary>Takes the state from the settings record, opens the view on a new calendar day, and sets up the buttons.</summary>
    public void StartSignIn()
    {
        if (Settings is not { } settings) return;
        today = Engine.Clock.Now;
        signCount = DueDay(ref settings.signCount);
        isSign = settings.isSign;
        isSignDouble = settings.isSignDouble;
        count = Math.Clamp(settings.count, 0, CycleDays);
        signday = SignDates.Read(ref settings.signday, nameof(settings.signday));
        // A claim made while the clock ran ahead counts from now, or the wait would last until the clock caught up.
        if (signday > today)
        {
            Log.Warning($"settings: the last claim, {settings.signday}, lies in the future; counted as made now");
            signday = today;
            settings.signday = SignDates.Text(today);
        }
        signOpenday = SignDates.Read(ref settings.signOpenday, nameof(settings.signOpenday));
        if (!IsOneDay(today, signOpenday))
        {
            GameObject.SetActive(true);
            signOpenday = today;
            settings.signOpenday = SignDates.Text(today);
            KORAnalytics.Click(Constants._00007);
        }
        ShowDays();
        if (isSign) ShowCountdown();
        else ShowClaimable();
        BtnGetDouble?.GameObject.SetActive(!isSignDouble);
        bool ready = videoReadiness.Refresh();
        string readiness = ready ? Constants._61001 : Constants._61002;
        KORAnalytics.Click(readiness);
        VontaroSDK.LogAdvReady(readiness, ADVType.REWARD, ready);
        ShowDoubleReadiness(ready);
    }

    /// <summary>Claims the due day, unless the last claim was made today.</summary>
    public void OnSignClick()
    {
        var now = Engine.Clock.Now;
        if (isSign || IsOneDay(signday, now) || Settings is null) return;
        KORAnalytics.Click(Constants._00017);
        // The reward and the claim land in one step, so a kill can neither pay it twice nor lose it.
        using (Engine.Saves.Together())
        {
            SelectProp(signCount, 1);
            Claim(now);
            GameManager.Instance.SaveLocalizedJson();
        }
        ShowGet(1);
    }

    /// <summary>Doubles the due day through a rewarded video: twice its reward, or a second copy when it was already claimed.</summary>
    public void OnSignDouble()
    {
        if (isSignDouble) return;
        KORAnalytics.Click(Constants._61005);
        VontaroSDK.LogAdvOpen(Constants._61005, ADVType.REWARD);
        if (!videoReadiness.Refresh())
        {
            ShowDoubleReadiness(false);
            return;
        }
        ADManager.Instance.SignDouble(OnDoubleAdEnded);
    }

    /// <summary>Grants day <paramref name="signCount"/>'s reward <paramref name="propCount"/> times; a day outside the cycle grants nothing.</summary>
    public void SelectProp(int signCount, int propCount)
    {
        if (signCount < 0 || signCount >= SignReward.Schedule.Length) return;
        var reward = SignReward.Schedule[signCount];
        if (reward.Shells > 0) Wallet?.Earn(reward.Shells * propCount);
        var session = GameManager.Instance;
        for (int k = 0; k < reward.PowerUps.Length; k++)
            if (reward.PowerUps[k] > 0) session.AddToStock(k + 1, reward.PowerUps[k] * propCount);
    }

    /// <summary>The reward pop-up with the due day's picture, which follows a moment later, and the amount of <paramref name="propCount"/> claims.</summary>
    public void ShowGet(int propCount)
    {
        Get?.SetActive(true);
        if (ImgGet is not null)
        {
            ImgGet.GameObject.SetActive(false);
            if (signCount < SpriteGets.Length) ImgGet.Sprite = SpriteGets[signCount];
        }
        int amount = propCount * SignReward.Schedule[signCount].Amount;
        if (GetNum is not null) GetNum.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
        isShow = true;
        timer = 0f;
    }

    /// <summary>Closes the pop-up and the view.</summary>
    public void CloseGet()
    {
        Get?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The two times fall on the same calendar day.</summary>
    public static bool IsOneDay(DateTime t1, DateTime t2) => t1.Year == t2.Year && t1.Month == t2.Month && t1.Day == t2.Day;

    /// <summary>While the view shows, Enter or Esc closes the pop-up; otherwise Enter claims when a claim is open and Esc closes the view.</summary>
    public bool TakeKeys(FrameKeys keys)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        if (!keys.EnterOrBack) return true;
        if (Get is { ActiveSelf: true }) CloseGet();
        else if (keys.Enter) BtnGet?.Click();
        else UIManager.Instance.OnBtnSignClose();
        return true;
    }

    protected override void Update()
    {
        if (isUpdateTime) StepCountdown();
        if (isShow) StepRewardPicture();
        StepAdCheck();
    }

    private void OnDoubleAdEnded(bool rewarded)
    {
        if (!rewarded)
        {
            KORAnalytics.Click(Constants._61004);
            VontaroSDK.LogAdvClose(Constants._61004, ADVType.REWARD);
            return;
        }
        using (Engine.Saves.Together())
        {
            if (isSign)
            {
                SelectProp(signCount, 1);
                ShowGet(1);
            }
            else
            {
                SelectProp(signCount, 2);
                ShowGet(2);
                Claim(today);
            }
            isSignDouble = true;
            if (Settings is { } settings) settings.isSignDouble = true;
            GameManager.Instance.SaveLocalizedJson();
        }
        BtnGetDouble?.GameObject.SetActive(false);
        KORAnalytics.Click(Constants._61003);
        VontaroSDK.LogAdvRewarded(Constants._61003);
    }

    // The claim itself, written into the settings record with what the countdown's end changed.
    private void Claim(DateTime at)
    {
        isSign = true;
        count++;
        signday = at;
        if (Settings is { } settings)
        {
            settings.signday = SignDates.Text(at);
            settings.signCount = signCount;
            settings.isSign = true;
            settings.isSignDouble = isSignDouble;
            settings.count = count;
        }
        ShowCountdown();
        ShowDays();
    }

    private void ShowCountdown()
    {
        if (BtnGet is not null) BtnGet.Interactable = false;
        isUpdateTime = true;
        SignTxtGet?.GameObject.SetActive(false);
        SignTxtTime?.GameObject.SetActive(true);
        ShowRemaining(Remaining());
    }

    private void ShowClaimable()
    {
        if (BtnGet is not null) BtnGet.Interactable = true;
        isUpdateTime = false;
        SignTxtGet?.GameObject.SetActive(true);
        SignTxtTime?.GameObject.SetActive(false);
    }

    // Ticks on the claimed days; the due day's tile lights up while it can be claimed.
    private void ShowDays()
    {
        for (int k = 0; k < DaySelects.Length; k++) DaySelects[k].SetActive(k < count);
        for (int k = 0; k < DayTiles.Length; k++)
        {
            bool due = k == signCount && !isSign && k >= count;
            DayTiles[k].Color = k < count ? TileClaimed : due ? TileToday : TileLater;
            if (k < DayTitles.Length) DayTitles[k].Value = due ? TodayTitle : DayTitle(k);
            if (k < DayAmounts.Length) DayAmounts[k].Color = due ? Color.White : AmountColor;
        }
    }

    public static string DayTitle(int day) => "DAY " + (day + 1).ToString(CultureInfo.InvariantCulture);

    // When a day has passed since the claim, the next day is due; after the seventh the cycle starts again.
    private void StepCountdown()
    {
        var remaining = Remaining();
        if (remaining > TimeSpan.Zero)
        {
            ShowRemaining(remaining);
            return;
        }
        ShowClaimable();
        isSign = isSignDouble = false;
        signCount++;
        if (signCount >= CycleDays)
        {
            count = 0;
            signCount = 0;
        }
        ShowDays();
    }

    // Measured from the claim rather than by adding a day to it, which has no answer at the end of the calendar.
    private TimeSpan Remaining()
    {
        var now = Engine.Clock.Now;
        return TimeSpan.FromDays(1) - (now - (signday > now ? now : signday));
    }

    // The text changes once a second, not every frame.
    private void ShowRemaining(TimeSpan remaining)
    {
        long seconds = Math.Max(0L, (long)remaining.TotalSeconds);
        if (seconds == shownSeconds || SignTxtTime is null) return;
        shownSeconds = seconds;
        SignTxtTime.Value = string.Format(CultureInfo.InvariantCulture, CountdownFormat, seconds / 3600, seconds / 60 % 60, seconds % 60);
    }

    private void StepRewardPicture()
    {
        timer += Engine.Time.UnscaledDeltaTime;
        if (timer <= RewardPictureDelay) return;
        ImgGet?.GameObject.SetActive(true);
        isShow = false;
        timer = 0f;
    }

    // A video that was not ready when the view started may be ready a moment later.
    private void StepAdCheck()
    {
        if (isSignDouble || BtnGetDouble is not { Interactable: false } button || !button.GameObject.ActiveSelf) return;
        ShowDoubleReadiness(videoReadiness.Step(Engine.Time.UnscaledDeltaTime));
    }

    // Tappable while a video is ready; otherwise the line under it says there is none.
    private void ShowDoubleReadiness(bool ready)
    {
        if (BtnGetDouble is not null) BtnGetDouble.Interactable = ready;
        DoubleNoVideo?.SetActive(!ready);
    }

    // A day outside the cycle is logged and replaced with day 1, so the line is written once.
    private static int DueDay(ref int stored)
    {
        if (stored is >= 0 and < CycleDays) return stored;
        Log.Warning($"settings: sign-in day {stored} is outside the cycle; day 1 is due");
        stored = 0;
        return 0;
    }
}
