using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;
using Salvo.Platform.UI;

namespace Salvo.Platform.Video;

/// <summary>
/// Plays a clip file into a live texture shown by <see cref="targetImage"/>, at the clip's frame
/// rate on unscaled time, without sound. <see cref="Prepare"/> opens the clip and raises
/// <see cref="prepareCompleted"/> once its first picture is in; <see cref="Play"/> before that
/// prepares and starts when ready. Without ffmpeg the player keeps the same states and shows the
/// poster picture beside the clip (same name, ".png"), if there is one.
/// </summary>
public sealed class VideoPlayer : Component
{
    public const string PosterExtension = ".png";
    /// <summary>Posters are small pictures; a bigger file is not read.</summary>
    public const long MaxPosterBytes = 4 << 20;

    private FfmpegClipDecoder? decoder;
    private bool preparing;
    private bool playWhenPrepared;
    private double playedSeconds;
    private Picture? picture;

    /// <summary>The clip's file.</summary>
    public string url { get; set; } = "";
    public bool isLooping { get; set; } = true;
    /// <summary>Where the pictures go; the player sets its picture.</summary>
    public RawImage? targetImage { get; set; }

    public event Action<VideoPlayer>? prepareCompleted;

    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }
    /// <summary>Frames shown since the clip was prepared (the first picture counts).</summary>
    public long frame { get; private set; }
    /// <summary>The clip's frame count when a decoder could tell it, else 0.</summary>
    public long frameCount => decoder?.Opened?.Info.FrameCount ?? 0;
    /// <summary>The live texture of the decoded frames; null until the first frame, or without a decoder.</summary>
    public Sprite? texture { get; private set; }
    /// <summary>Whether the player has a picture to show: decoded frames or a poster.</summary>
    public bool HasPicture => picture is not null;

    public void Prepare()
    {
        Release();
        preparing = true;
        // ffmpeg would wait forever on a named pipe, so the clip must be a regular file in its folder.
        using (FileStream? clip = RegularFile.OpenRead(url, out FileReadFault fault, out string? problem))
        {
            if (clip is null)
            {
                Log.Error(fault == FileReadFault.Missing ? $"Video '{url}' does not exist; nothing is played." : $"Video '{url}' is not played: {problem}");
                preparing = false;
                return;
            }
            // No decoder starts on anything else, so nothing a file says can send it to other files; the poster stands in.
            if (!ClipInput.BeginsAsMp4(clip))
            {
                Log.Error($"Video '{url}' is not decoded: it does not begin with an MP4 file's ftyp box");
                return;
            }
        }
        if (Engine.Video.Binaries is { } binaries)
        {
            decoder = new FfmpegClipDecoder(url, binaries, isLooping);
            decoder.Start();
        }
    }

    public void Play()
    {
        if (isPrepared)
        {
            isPlaying = true;
            return;
        }
        if (!preparing) Prepare();
        playWhenPrepared = preparing;
    }

    /// <summary>Stops and lets the clip go; the next <see cref="Play"/> starts it from the beginning.</summary>
    public void Stop() => Release();

    protected override void Update()
    {
        if (preparing) AdvancePreparing();
        else if (isPlaying) AdvancePlaying();
    }

    protected override void OnDestroy() => Release();

    private void AdvancePreparing()
    {
        if (decoder is null)
        {
            Prepared(LoadPoster());
            return;
        }
        if (decoder.Error is { } error)
        {
            Log.Error($"Video '{url}' cannot be decoded: {error}");
            Prepared(LoadPoster());
            return;
        }
        if (decoder.Opened is not { } clip) return;
        texture ??= new Sprite(Path.GetFileName(url), clip.Info.Width, clip.Info.Height, new byte[clip.Frames.FrameBytes], Canvas.ReferencePixelsPerUnit) { IsLive = true };
        if (!clip.Frames.TakeNewest(texture.Rgba)) return;
        texture.MarkChanged();
        frame = 1;
        Prepared(Picture.FromSprite(texture));
    }

    private void Prepared(Picture? shown)
    {
        preparing = false;
        isPrepared = true;
        picture = shown;
        if (targetImage is not null) targetImage.Picture = shown;
        if (playWhenPrepared) isPlaying = true;
        playWhenPrepared = false;
        prepareCompleted?.Invoke(this);
    }

    private void AdvancePlaying()
    {
        if (decoder?.Opened is not { } clip || texture is null) return;
        playedSeconds += Engine.Time.UnscaledDeltaTime;
        long due = 1 + (long)(playedSeconds * clip.Info.FrameRate);
        if (due > frame && clip.Frames.TakeNewest(texture.Rgba))
        {
            texture.MarkChanged();
            frame++;
        }
        else if (decoder.Ended && due > frame)
        {
            isPlaying = false;
        }
    }

    private Picture? LoadPoster()
    {
        string poster = Path.ChangeExtension(url, PosterExtension);
        FileRead read = RegularFile.Read(poster, MaxPosterBytes);
        if (read.Succeeded) return Picture.FromEncoded(Path.GetFileName(poster), read.Bytes!);
        if (read.Fault != FileReadFault.Missing) Log.Warning($"Poster '{poster}' cannot be read: {read.Problem}");
        return null;
    }

    private void Release()
    {
        decoder?.Dispose();
        decoder = null;
        preparing = false;
        playWhenPrepared = false;
        isPrepared = false;
        isPlaying = false;
        frame = 0;
        playedSeconds = 0;
        texture = null;
        picture = null;
        if (targetImage is not null) targetImage.Picture = null;
    }
}
