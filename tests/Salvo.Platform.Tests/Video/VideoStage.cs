using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Storage;
using Salvo.Platform.UI;
using Salvo.Platform.Video;

namespace Salvo.Platform.Tests.Video;

/// <summary>A headless engine over a scratch folder, with or without ffmpeg, and players of the clips in it.</summary>
public sealed class VideoStage : IDisposable
{
    public VideoStage(bool decodeVideo)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = Folder.Path,
            WritableRoot = Folder.Path,
            DecodeVideo = decodeVideo,
            LogToConsole = false,
            LogToFile = false,
        });
        Host.Engine.MakeCurrent();
    }

    public TempFolder Folder { get; } = new();
    public HeadlessHost Host { get; }

    /// <summary>A player of the clip <paramref name="clip"/> in the folder, showing into a picture of its own.</summary>
    public VideoPlayer Player(string clip)
    {
        var player = new GameObject("Player").AddComponent<VideoPlayer>();
        player.targetImage = player.GameObject.AddComponent<RawImage>();
        player.url = Folder.File(clip);
        return player;
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}
