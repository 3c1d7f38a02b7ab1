using GameCenter;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Tests.Net;
using Salvo.Platform.UI;
using Salvo.Platform.Video;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>
/// A bare engine with a promotion-card service that answers what the test sets, and a player
/// frame built like the results screen's (frames with a title and an animation, a player, a tap button).
/// </summary>
public sealed class VideoRig : IDisposable
{
    public readonly BareEngine Bare = new();
    public int Enable = 1;
    public int Interval;
    public string? Info;

    public VideoRig()
    {
        Bare.Engine.MakeCurrent();
        Bare.Engine.Java.Register(new JavaClassDefinition(VideoManager.AndroidObjectName)
            .Static("init", _ => null)
            .Static("setTilvexCloudInterListener", _ => null)
            .Static("getPlayerIntervalTimes", _ => Interval)
            .Static("getTilvexEnable", _ => Enable)
            .Static("getTilvexInfo", _ => Info));
        Bare.Engine.Java.Register(new JavaClassDefinition(ClickHelper.KorLogUtilName)
            .Static("LogEvent", _ => null)
            .Static("RecordClickTime", _ => null));
    }

    public string VideoFolder => Path.Combine(Bare.Engine.Folders.WritableRoot, VideoManager.FolderName);

    /// <summary>A clip file in the video folder named by its own MD5; returns its key.</summary>
    public string CachedClip(byte seed)
    {
        byte[] bytes = [seed, 1, 2, 3];
        string key = Hashing.Md5Hex(bytes);
        Directory.CreateDirectory(VideoFolder);
        File.WriteAllBytes(Path.Combine(VideoFolder, key + VideoManager.VideoExtension), bytes);
        return key;
    }

    public static string Entry(string key, string title = "T") =>
        $$"""{"video_url":"http://127.0.0.1:9/v.mp4&{{key}}","pkg_url":"market://details?id={{title}}","text_title":"{{title}}","package_name":"pkg.{{title}}"}""";

    public void List(params string[] entries) => Info = "[" + string.Join(",", entries) + "]";

    /// <summary>Reads the list and runs frames until the clips on disk have been looked at off the main thread.</summary>
    public void CheckCachedClips()
    {
        VideoManager.GetVideo();
        Assert.True(NetTesting.RunUntil(Bare.Host, () => Bare.Engine.FindSingleton<DownLoadManager>() is not { _downloadTasks.Count: > 0 }));
    }

    public PlayerController Frame(int frames)
    {
        var root = new GameObject("VideoFrame");
        var playerObject = new GameObject("Player");
        playerObject.Transform.SetParent(root.Transform);
        var player = playerObject.AddComponent<VideoPlayer>();
        player.targetImage = playerObject.AddComponent<RawImage>();
        var ui = new GameObject[frames];
        for (int k = 0; k < frames; k++)
        {
            ui[k] = new GameObject("Frame" + k);
            ui[k].Transform.SetParent(root.Transform);
            var title = new GameObject("Title");
            title.Transform.SetParent(ui[k].Transform);
            title.AddComponent<Text>();
            var glow = new GameObject("Glow");
            glow.Transform.SetParent(ui[k].Transform);
            glow.AddComponent<FrameAnimation>().Enabled = false;
            ui[k].SetActive(false);
        }
        var controller = root.AddComponent<PlayerController>();
        controller.Player = player;
        controller.UiFrames = ui;
        controller._videoFrameButton = root.AddComponent<Button>();
        return controller;
    }

    public void Dispose() => Bare.Dispose();
}
