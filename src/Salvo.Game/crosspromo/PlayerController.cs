using Salvo.Platform.Core;
using Salvo.Platform.UI;
using Salvo.Platform.Video;

namespace GameCenter;

/// <summary>
/// The promotional video in its frame on the results screens: plays a downloaded clip (or a
/// packaged one) every so many requests, rotates the decorative frames, reports the plays and
/// taps and opens the advertised game's link. Its counters last for the whole run (per engine).
/// </summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    private VideoPlayer? player;

    /// <summary>The video player component; the controller starts it when it has prepared.</summary>
    public VideoPlayer? Player
    {
        get => player;
        set
        {
            if (player is not null) player.prepareCompleted -= OnPrepareCompleted;
            player = value;
            if (player is not null) player.prepareCompleted += OnPrepareCompleted;
        }
    }
    /// <summary>The decorative frames; each has a child "Title" with a text and a <see cref="FrameAnimation"/> in its children.</summary>
    public GameObject[] UiFrames = [];
    public int PlayCountToChangeUi = 2;
    public Button? _videoFrameButton;

    private GameObject? _currentUi;
    private FrameAnimation? _animator;
    private string _link = "";
    private string _title = "";
    private string packageName = "";
    private string _playVideoClickName = "";
    private string _videoClickedClickName = "";

    private static Counters C => Engine.Current.Service(() => new Counters());

    public static int _playCount => C.playCount;
    public static int _currentUiIndex => C.currentUiIndex;
    public static int _leftIntervalTimes => C.leftIntervalTimes;
    public GameObject? CurrentUi => _currentUi;
    public string Link => _link;

    protected override void OnDestroy()
    {
        Player = null;
        base.OnDestroy();
    }

    public static bool CanPlayVideo()
    {
        var counters = C;
        counters.leftIntervalTimes--;
        return counters.leftIntervalTimes < 0 && VideoManager.GetEnable();
    }

    public void Play()
    {
        VideoManager.GetVideo();
        if (!CanPlayVideo()) return;
        var counters = C;
        counters.playCount++;
        _playVideoClickName = "";
        _videoClickedClickName = "";
        packageName = "";
        var cached = VideoManager.VideoPath;
        if (cached.Count > 0)
        {
            string key = cached.Keys.ElementAt(counters.currentCacheVideoIndex % cached.Count);
            counters.currentCacheVideoIndex++;
            if (!VideoManager.IsIntact(key))
            {
                StopPlay();
                VideoManager.FileLost(key);
                return;
            }
            PlayRemoteVideo(key);
        }
        else if (VideoManager.VideoMessages.Count == 0)
        {
            StopPlay();
            return;
        }
        else PlayLocalVideo();
        if (_videoFrameButton is not null) _videoFrameButton.Interactable = true;
        ChangeUi();
        Player?.Play();
        ClickHelper.LogEvent(ClickHelper._20001, _title, packageName, null);
        if (_playVideoClickName.Length > 0) ClickHelper.LogEvent(_playVideoClickName, _title, packageName, null);
        counters.leftIntervalTimes = VideoManager.PlayerIntervalTimes;
        Player?.GameObject.SetActive(true);
    }

    public void PlayRemoteVideo(string key)
    {
        _playVideoClickName = ClickHelper._20002;
        _videoClickedClickName = ClickHelper._20005;
        _link = VideoManager.links.GetValueOrDefault(key, "");
        _title = VideoManager.titles.GetValueOrDefault(key, "");
        packageName = VideoManager.packages.GetValueOrDefault(key, "");
        if (Player is not null) Player.url = VideoManager.VideoPath[key];
    }

    public void PlayLocalVideo()
    {
        _playVideoClickName = ClickHelper._20003;
        _videoClickedClickName = ClickHelper._20006;
        var counters = C;
        var messages = VideoManager.VideoMessages;
        var message = messages[counters.currentLocalVideoIndex % messages.Count];
        counters.currentLocalVideoIndex++;
        _link = message.gpLink;
        _title = message.title;
        packageName = message.packageName;
        if (Player is not null) Player.url = Engine.Folders.PackagedPath(message.video);
    }

    public void ChangeUi()
    {
        if (UiFrames.Length == 0) return;
        var counters = C;
        counters.leftCountToChangeUi--;
        if (counters.leftCountToChangeUi <= 0)
        {
            counters.leftCountToChangeUi = PlayCountToChangeUi;
            foreach (var frame in UiFrames) frame.SetActive(false);
            _currentUi = UiFrames[counters.currentUiIndex % UiFrames.Length];
            counters.currentUiIndex++;
        }
        _currentUi ??= UiFrames[0];
        _currentUi.SetActive(true);
        _animator = _currentUi.GetComponentInChildren<FrameAnimation>();
        if (_animator is not null) _animator.Enabled = true;
        if (_currentUi.Transform.Find("Title")?.GameObject.GetComponent<Text>() is { } title) title.Value = _title;
    }

    public void StopPlay()
    {
        // The frame goes with its video: an empty frame would be left standing on the next card.
        _currentUi?.SetActive(false);
        Player?.GameObject.SetActive(false);
        if (_animator is not null) _animator.Enabled = false;
        // Stopped while still preparing too, so no decoder is left running behind a hidden frame.
        Player?.Stop();
        if (_videoFrameButton is not null) _videoFrameButton.Interactable = false;
    }

    public void OnClick()
    {
        ClickHelper.LogEvent(ClickHelper._20004, _title, packageName, null);
        if (_videoClickedClickName.Length > 0) ClickHelper.LogEvent(_videoClickedClickName, _title, packageName, null);
        ClickHelper.RecordClickTime(packageName, 1);
        GameCenterAndroidUtil.OpenUrl(_link);
    }

    /// <summary>Starts the clip once prepared; a clip with no picture to show (no decoder, no poster) hides the frame instead.</summary>
    public void OnPrepareCompleted(VideoPlayer source)
    {
        if (!source.HasPicture)
        {
            StopPlay();
            _currentUi?.SetActive(false);
            return;
        }
        source.Play();
    }

    private sealed class Counters
    {
        public int playCount;
        public int currentCacheVideoIndex;
        public int currentLocalVideoIndex;
        public int leftCountToChangeUi;
        public int currentUiIndex;
        public int leftIntervalTimes;
    }
}
