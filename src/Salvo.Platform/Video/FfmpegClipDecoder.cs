namespace Salvo.Platform.Video;

/// <summary>
/// Decodes one clip off the main loop: a probe for its size and frame rate, then ffmpeg writing
/// raw RGBA frames into the queue's buffers, over and over when looping. Sound is dropped. Both
/// programs read only the clip's own file (see <see cref="ClipInput"/>). The main loop only reads
/// <see cref="Opened"/>, <see cref="Error"/> and <see cref="Ended"/>.
/// </summary>
internal sealed class FfmpegClipDecoder : IDisposable
{
    private readonly string path;
    private readonly FfmpegBinaries tools;
    private readonly bool loop;
    private readonly CancellationTokenSource cancel = new();
    private OpenedClip? opened;
    private string? error;
    private volatile bool ended;

    public FfmpegClipDecoder(string path, FfmpegBinaries tools, bool loop)
    {
        this.path = path;
        this.tools = tools;
        this.loop = loop;
    }

    public OpenedClip? Opened => Volatile.Read(ref opened);
    public string? Error => Volatile.Read(ref error);
    /// <summary>Every frame of a clip that does not loop has been queued.</summary>
    public bool Ended => ended;

    public void Start() => _ = Task.Run(RunAsync);

    private async Task RunAsync()
    {
        try
        {
            if (await ClipProbe.RunAsync(tools, path, cancel.Token).ConfigureAwait(false) is not { } info)
            {
                Volatile.Write(ref error, "it has no picture");
                return;
            }
            if (!info.IsUsable)
            {
                Volatile.Write(ref error, $"its picture ({info.Width}x{info.Height} at {info.FrameRate} fps) is out of bounds");
                return;
            }
            var clip = new OpenedClip(info, new VideoFrameQueue(info.Width * info.Height * 4));
            Volatile.Write(ref opened, clip);
            do await DecodePassAsync(clip.Frames).ConfigureAwait(false);
            while (loop && !cancel.IsCancellationRequested);
            ended = true;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (!cancel.IsCancellationRequested)
        {
            Volatile.Write(ref error, e.Message.ReplaceLineEndings(" "));
        }
        catch (Exception)
        {
            // Stopped while ffmpeg was running: its end is no error.
        }
    }

    private async Task DecodePassAsync(VideoFrameQueue frames)
    {
        string[] arguments =
        [
            "-nostdin", "-v", "error", .. ClipInput.Options, "-i", ClipInput.Url(path),
            "-map", "0:v:0", "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1",
        ];
        using var ffmpeg = ToolProcess.Start(tools.Ffmpeg, arguments, cancel.Token);
        await ReadFramesAsync(ffmpeg.Output, frames).ConfigureAwait(false);
        await ffmpeg.EndAsync(cancel.Token).ConfigureAwait(false);
    }

    private async Task ReadFramesAsync(Stream pipe, VideoFrameQueue frames)
    {
        while (true)
        {
            byte[] buffer = await frames.RentAsync(cancel.Token).ConfigureAwait(false);
            int read = await pipe.ReadAtLeastAsync(buffer.AsMemory(0, frames.FrameBytes), frames.FrameBytes, throwOnEndOfStream: false, cancel.Token).ConfigureAwait(false);
            if (read < frames.FrameBytes)
            {
                frames.Return(buffer);
                return;
            }
            frames.Publish(buffer);
        }
    }

    public void Dispose() => cancel.Cancel();

    internal sealed record OpenedClip(VideoClipInfo Info, VideoFrameQueue Frames);
}
