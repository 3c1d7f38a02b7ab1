using System.Collections;
using GameCenter.Util;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// The promotional videos: the promotion-card service's list, its clips downloaded into
/// "Videos" in the writable folder and kept while their MD5 matches, and the packaged videos of
/// apps not installed. A clip's digest is taken off the main thread (as it is downloaded, or by a
/// look at the file already there) and stamped; the main thread then only compares stamps. Its
/// state is kept per engine.
/// </summary>
public static class VideoManager
{
    public const string AndroidObjectName = "org.lumacore.recommend.cloudv5.TilvexCloudV5";
    public const string FolderName = "Videos";
    public const string VideoExtension = ".mp4";
    /// <summary>More entries than a frame could ever rotate through: such a list is not taken.</summary>
    public const int MaxVideos = 50;
    /// <summary>A promotional clip lasts seconds at a phone's resolution; a longer file is refused.</summary>
    public const long MaxVideoBytes = 24L << 20;

    private static State S => Engine.Current.Service(() => new State());

    public static JavaClass? TilvexCloudV5 => S.cloud;
    public static bool _isInit => S.isInit;
    public static string _path => S.path;
    public static Dictionary<string, string> videoLinks => S.videoLinks;
    public static Dictionary<string, string> links => S.links;
    public static Dictionary<string, string> titles => S.titles;
    public static Dictionary<string, string> packages => S.packages;
    public static Dictionary<string, string> VideoPath => S.videoPath;
    public static List<VideoMessage> VideoMessages => S.videoMessages;
    public static int PlayerIntervalTimes => S.playerIntervalTimes;

    public static void Init()
    {
        var state = S;
        var engine = Engine.Current;
        state.cloud = engine.Java.Class(AndroidObjectName);
        state.cloud?.CallStatic("init", GameCenterAndroidUtil.CurrentActivity());
        Loom.Init();
        state.cloud?.CallStatic("setTilvexCloudInterListener", new TilvexCloudInter());
        state.path = Path.Combine(engine.Folders.WritableRoot, FolderName);
        if (engine.Folders.IsWritable) TryMakeFolder(state.path);
        state.videoLinks.Clear();
        state.links.Clear();
        state.titles.Clear();
        state.packages.Clear();
        state.videoPath.Clear();
        state.videoMessages.Clear();
        foreach (var message in LocalVideoInfo.Load(engine).Videos ?? [])
            if (message is not null && !GameCenterAndroidUtil.IsInstalled(message.packageName)) state.videoMessages.Add(message);
        state.isInit = true;
    }

    public static bool GetEnable()
    {
        if (!S.isInit) Init();
        return S.cloud?.CallStatic<int>("getTilvexEnable") == 1;
    }

    /// <summary>Reads the service's list again: keeps the clips it names, deletes the others, downloads the missing.</summary>
    public static void GetVideo()
    {
        if (!GetEnable()) return;
        var state = S;
        // The service learns its interval with its list, after Init, and may change it with the list.
        state.playerIntervalTimes = Math.Max(0, state.cloud?.CallStatic<int>("getPlayerIntervalTimes") ?? 0);
        state.videoLinks.Clear();
        state.links.Clear();
        state.titles.Clear();
        state.videoPath.Clear();
        state.packages.Clear();
        var device = Engine.Current.Device;
        string? json = state.cloud?.CallStatic<string>("getTilvexInfo", GameCenterAndroidUtil.CurrentActivity(), device.ApplicationId, device.Version);
        if (string.IsNullOrEmpty(json)) return;
        var wanted = ReadList(Utils.FromJson<VideoData>(json), state);
        KeepListedFiles(state, wanted);
        foreach (string key in wanted) LoadVideo(key, state.videoLinks[key]);
    }

    public static void LoadVideo(string name, string url)
    {
        var state = S;
        if (DownloadPaths.Inside(state.path, name + VideoExtension) is not { } path) return;
        // The list is read again on every play and on the service's news; one download at a time per file.
        if (!state.loading.Add(name)) return;
        var downloads = DownLoadManager.GetInstance();
        downloads.StartRoutine(Download(downloads, new DownloadTask(path, url, name, _ => Verified(state, name, path), MaxVideoBytes), state));
    }

    /// <summary>The clip of <paramref name="key"/> is the file whose digest was checked, unchanged since.</summary>
    public static bool IsIntact(string key)
    {
        var state = S;
        return state.videoPath.TryGetValue(key, out string? path) && state.verified.TryGetValue(key, out var stamp) && FileStamp.Of(path) == stamp;
    }

    private static void Verified(State state, string key, string path)
    {
        if (FileStamp.Of(path) is not { } stamp) return;
        state.verified[key] = stamp;
        state.videoPath.TryAdd(key, path);
    }

    // A failed download leaves the name free, so the next reading of the list tries again.
    private static IEnumerator Download(DownLoadManager downloads, DownloadTask task, State state)
    {
        var steps = downloads.C_DownloadFile(task);
        while (steps.MoveNext()) yield return steps.Current;
        downloads._downloadTasks.Remove(task);
        state.loading.Remove(task.md5);
    }

    public static void FileLost(string key)
    {
        var state = S;
        state.videoLinks.Remove(key);
        state.links.Remove(key);
        state.titles.Remove(key);
        state.packages.Remove(key);
        GetVideo();
    }

    // Entries whose key is no MD5 or whose link is missing cannot be verified or opened: one line, and the rest are used.
    private static List<string> ReadList(VideoData[] list, State state)
    {
        var wanted = new List<string>();
        if (list.Length > MaxVideos)
        {
            Utils.LogError($"the video list has {list.Length} entries, more than {MaxVideos}; it is not used");
            return wanted;
        }
        int skipped = 0;
        foreach (var video in list)
        {
            int split = video?.video_url?.LastIndexOf('&') ?? -1;
            string key = split < 0 ? "" : video!.video_url![(split + 1)..];
            if (split <= 0 || !Utils.IsMd5Hex(key) || video!.pkg_url is null || wanted.Contains(key))
            {
                skipped++;
                continue;
            }
            wanted.Add(key);
            state.videoLinks[key] = video.video_url![..split];
            state.links[key] = video.pkg_url;
            state.titles[key] = video.text_title ?? "";
            state.packages[key] = video.package_name ?? "";
        }
        if (skipped > 0) Utils.LogError($"the video list has {skipped} entries without an address, an MD5 key or a link; they are left out");
        return wanted;
    }

    private static void KeepListedFiles(State state, List<string> wanted)
    {
        if (!Directory.Exists(state.path)) return;
        foreach (string file in Directory.EnumerateFiles(state.path, "*" + VideoExtension).ToArray())
        {
            string name = Path.GetFileName(file);
            string key = name[..name.IndexOf('.')];
            // A listed clip checked before and unchanged is offered at once; one not checked yet is
            // looked at by its download, which keeps it when it has its digest and fetches it again when not.
            if (!state.videoLinks.ContainsKey(key) || name != key + VideoExtension) DownLoadManager.TryDelete(file);
            else if (state.verified.TryGetValue(key, out var stamp) && FileStamp.Of(file) == stamp)
            {
                state.videoPath.TryAdd(key, file);
                wanted.Remove(key);
            }
        }
    }

    private static void TryMakeFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogError($"the video folder {path} cannot be made: {e.Message}");
        }
    }

    private sealed class State
    {
        public JavaClass? cloud;
        public bool isInit;
        public string path = "";
        public int playerIntervalTimes;
        public readonly Dictionary<string, string> videoLinks = new();
        public readonly Dictionary<string, string> links = new();
        public readonly Dictionary<string, string> titles = new();
        public readonly Dictionary<string, string> packages = new();
        public readonly Dictionary<string, string> videoPath = new();
        public readonly List<VideoMessage> videoMessages = new();
        public readonly HashSet<string> loading = new();
        public readonly Dictionary<string, FileStamp> verified = new();
    }
}
