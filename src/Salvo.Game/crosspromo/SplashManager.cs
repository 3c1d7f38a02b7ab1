using System.Collections;
using System.Globalization;
using System.Numerics;
using Salvo.Game.Publisher;
using Salvo.Game.Scenes;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;
using Salvo.Platform.UI;

namespace GameCenter;

/// <summary>
/// The splash scene's controller. At creation it decides, from the publisher's cloud rules and a few
/// stored values, whether another game's advertisement is shown; if not, the main scene follows at
/// once. Pictures are fetched in the background for a later launch and shown only when their MD5
/// matches and their header is a picture of a sensible size; they are read, checked and decoded off
/// the main thread, and the splash counts as shown (its start is stored) only once its picture is up.
/// Shown, it counts down its stay time while the main scene waits, held back, and hands over when
/// the count ends, on the skip button, or after a tap on the picture.
/// </summary>
public sealed class SplashManager : Component
{
    public const string SplashCloudControlName = "org.lumacore.recommend.cloudv5.SplashCloudControl";
    public const string SplashShowTimesKey = "splash_show_times";
    public const string SplashLastShowTimeKey = "splash_last_show_time";
    public const string GdprKey = "agree_gdpr";
    public const int newUserProtectionNumber = 1;
    /// <summary>How the last start is stored: culture-neutral, month first, 24-hour clock.</summary>
    public const string LastShowTimeFormat = "MM/dd/yyyy HH:mm:ss";
    public const string CaptionSuffix = " Family";
    /// <summary>The promote type the click record gives a splash tap.</summary>
    public const int SplashPromoteType = 2;
    /// <summary>The widest splash (1080 × 1920) kept without any compression is about 8 MB; a larger file is no splash picture.</summary>
    public const long MaxPictureBytes = 8 << 20;
    /// <summary>The button picture is a small part of the screen.</summary>
    public const long MaxButtonBytes = 1 << 20;

    public RawImage? SplashImage;
    public RawImage? ButtomImage;
    public Text? CountdownText;
    public Text? sponsoredText;

    private string _splashName = "splash.png";
    private string _buttonName = "button.png";
    private SceneLoad? _async;
    private int _stayTime;
    private JavaClass? _splashCloudControl;

    /// <summary>Whether the decision let the splash stay; false again when its picture then cannot be shown.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The picture is up and the countdown runs.</summary>
    public bool IsPictureShown { get; private set; }

    protected override void Awake()
    {
        IsShowing = Decide();
        _async = Engine.LoadSceneAsync(GameScenes.Main);
        _async.allowSceneActivation = !IsShowing;
        // The start steps belong to a splash that is shown: the interval and the daily count are of shows.
        if (!IsShowing) Enabled = false;
    }

    protected override void Start()
    {
        if (sponsoredText is not null) sponsoredText.Value = Engine.Device.ProductName + CaptionSuffix;
    }

    // The start steps, once the picture is up: only a splash seen counts towards the interval and the daily limit.
    private void ShowPicture(RawImage splash, Picture picture)
    {
        var preferences = Engine.Preferences;
        splash.Picture = picture;
        splash.Color = Color.White;
        IsPictureShown = true;
        ClickHelper.LogEvent(ClickHelper._30002, null, GetPackageName(), null);
        StartRoutine(Countdown());
        preferences.SetInt(SplashShowTimesKey, preferences.GetInt(SplashShowTimesKey, 0) + 1);
        preferences.SetString(SplashLastShowTimeKey, Engine.Clock.Now.ToString(LastShowTimeFormat, CultureInfo.InvariantCulture));
    }

    // One guard over every step: whatever fails, the game goes on to the main scene.
    private bool Decide()
    {
        try
        {
            return DecideSteps();
        }
        catch (Exception e)
        {
            Utils.LogError($"splash: {e.Message}; the game goes on without it");
            return false;
        }
    }

    private bool DecideSteps()
    {
        _splashCloudControl = Engine.Java.Class(SplashCloudControlName)
            ?? throw new InvalidOperationException($"the settings class {SplashCloudControlName} is missing");
        _splashName = Engine.Folders.WritablePath(_splashName);
        _buttonName = Engine.Folders.WritablePath(_buttonName);
        var (splashUrl, splashMd5) = Split(SplashImageUrl());
        var (buttonUrl, buttonMd5) = Split(ButtonImageUrl());
        bool fetches = GetSplashLoadEnable() && !GameCenterAndroidUtil.IsInstalled(GetPackageName());
        VideoManager.GetVideo();
        bool shows = RulesLetItShow();
        if (shows) ClickHelper.LogEvent(ClickHelper._30001, null, GetPackageName(), null);
        var splash = shows ? SplashImage ?? throw new InvalidOperationException("the scene has no advertisement picture") : null;
        // A picture missing or of another digest is fetched for a later launch; this one goes on without it.
        if (fetches || shows)
        {
            PictureFile.Load(_splashName, splashMd5, MaxPictureBytes, decode: shows, loaded =>
            {
                if (fetches && !loaded.Intact) Download(_splashName, splashUrl, splashMd5, MaxPictureBytes);
                if (splash is not null) OnSplashPicture(splash, loaded);
            });
            var button = shows ? ButtomImage : null;
            PictureFile.Load(_buttonName, buttonMd5, MaxButtonBytes, decode: button is not null, loaded =>
            {
                if (fetches && !loaded.Intact) Download(_buttonName, buttonUrl, buttonMd5, MaxButtonBytes);
                if (button is not null) ShowButtonPicture(button, loaded);
            });
        }
        return shows;
    }

    private bool RulesLetItShow()
    {
        if (!ConsentAllows()) return false;
        if ((Engine.Clock.Now - GameCenterAndroidUtil.GetFirstInstallTime()).TotalDays < newUserProtectionNumber) return false;
        _stayTime = GetStayTime();
        if (!GetSplashShowEnable() || _stayTime <= 0) return false;
        return WithinShowLimits();
    }

    // A picture that is not there, not of its digest, or does not pass its header or decoder: the game goes on, and the next launch tries again.
    private void OnSplashPicture(RawImage splash, LoadedPicture loaded)
    {
        if (IsDestroyed) return;
        if (loaded.Picture is null)
        {
            if (loaded.Refusal is { } why) Utils.LogError($"splash: the picture {_splashName} is not shown: {why}");
            IsShowing = false;
            AllowMainScene();
            return;
        }
        (splash.GetComponent<Button>() ?? throw new InvalidOperationException("the advertisement picture has no button")).Clicked.AddListener(OnClick);
        ShowPicture(splash, loaded.Picture);
    }

    private void ShowButtonPicture(RawImage button, LoadedPicture loaded)
    {
        if (IsDestroyed) return;
        if (loaded.Picture is null)
        {
            if (loaded.Refusal is { } why) Utils.LogError($"splash: the button picture {_buttonName} is not shown: {why}");
            button.GameObject.SetActive(false);
            return;
        }
        if (button.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(0f, GetButtonMarginBottom());
            rect.SizeDelta = new Vector2(loaded.Width, loaded.Height);
        }
        button.Picture = loaded.Picture;
        button.Color = Color.White;
    }

    // Consent is asked once: a player in Europe who has not agreed to personalised ads sees no splash.
    private bool ConsentAllows()
    {
        if (Engine.Preferences.HasKey(GdprKey)) return true;
        if (VontaroSDK.IsEurope() && !VontaroSDK.IsPersonalizedAdAgree()) return false;
        Engine.Preferences.SetInt(GdprKey, 1);
        return true;
    }

    private bool WithinShowLimits()
    {
        var preferences = Engine.Preferences;
        var now = Engine.Clock.Now;
        int interval = GetShowInterval();
        if (preferences.HasKey(SplashLastShowTimeKey) && LastShown(preferences) is { } last)
        {
            if (interval >= 1 && (now - last).TotalMinutes < interval) return false;
            if (now.Day != last.Day) preferences.SetInt(SplashShowTimesKey, 0);
        }
        int max = GetMaxShowTimes();
        return max < 1 || preferences.GetInt(SplashShowTimesKey, 0) < max;
    }

    // A stored time that does not read counts as never shown, said once: it is forgotten, not left to turn the splash off for good.
    private static DateTime? LastShown(KeyValueStore preferences)
    {
        string stored = preferences.GetString(SplashLastShowTimeKey);
        if (DateTime.TryParseExact(stored, LastShowTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)) return last;
        Log.Warning($"splash: the stored last show time '{stored}' is not a time; read as never shown");
        preferences.DeleteKey(SplashLastShowTimeKey);
        return null;
    }

    private IEnumerator Countdown()
    {
        var skip = CountdownText?.Transform.Parent?.GameObject.GetComponent<Button>();
        skip?.Clicked.AddListener(OnSkip);
        while (true)
        {
            if (_stayTime <= 0)
            {
                ShowCount("0");
                AllowMainScene();
                yield break;
            }
            ShowCount(_stayTime.ToString(CultureInfo.InvariantCulture));
            yield return Wait.RealSeconds(1f);
            _stayTime--;
        }
    }

    private void ShowCount(string digits)
    {
        if (CountdownText is not null) CountdownText.Value = digits;
    }

    private void OnSkip()
    {
        ClickHelper.LogEvent(ClickHelper._30004, null, GetPackageName(), null);
        AllowMainScene();
    }

    /// <summary>A tap on the advertisement: its store page, reported, then the game.</summary>
    public void OnClick()
    {
        string link = GetClickLink();
        if (string.IsNullOrEmpty(link)) return;
        string package = GetPackageName();
        ClickHelper.LogEvent(ClickHelper._30003, null, package, null);
        ClickHelper.RecordClickTime(package, SplashPromoteType);
        GameCenterAndroidUtil.OpenUrl(link);
        AllowMainScene();
    }

    private void AllowMainScene()
    {
        if (_async is not null) _async.allowSceneActivation = true;
    }

    private static void Download(string path, string url, string md5, long maxBytes) =>
        DownLoadManager.GetInstance().DownLoadFile(new DownloadTask(path, url, md5, null, maxBytes));

    private static (string Url, string Md5) Split(string joined)
    {
        string[] parts = joined.Split('&');
        if (parts.Length < 2) throw new FormatException($"the picture setting '{joined}' has no '&' before its MD5");
        return (parts[0], parts[1]);
    }

    private JavaClass Cloud => _splashCloudControl ?? throw new InvalidOperationException("the settings class is not open");

    public string SplashImageUrl() => Cloud.CallStatic<string>("splashImageUrl", Engine.Screen.Width) ?? "";

    public string ButtonImageUrl() => Cloud.CallStatic<string>("buttonImageUrl") ?? "";

    public bool GetSplashLoadEnable() => Cloud.CallStatic<bool>("getSplashLoadEnable");

    public bool GetSplashShowEnable() => Cloud.CallStatic<bool>("getSplashShowEnable");

    public int GetStayTime() => Cloud.CallStatic<int>("getStayTime");

    public int GetShowInterval() => Cloud.CallStatic<int>("getShowInterval");

    public int GetMaxShowTimes() => Cloud.CallStatic<int>("getMaxShowTimes");

    public int GetButtonMarginBottom() => Cloud.CallStatic<int>("getButtonMarginBottom");

    public string GetClickLink() => Cloud.CallStatic<string>("getClickLink") ?? "";

    public string GetPackageName() => Cloud.CallStatic<string>("getPackageName") ?? "";
}
