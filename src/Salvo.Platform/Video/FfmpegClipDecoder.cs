using FFMpegCore;
using FFMpegCore.Pipes;

namespace Salvo.Platform.Video;

/// <summary>
/// Decodes one clip off the main loop: a probe for its size and frame rate, then ffmpeg writing
/// raw RGBA frames into the queue's buffers, over and over when looping. Sound is dropped. The
/// main loop only reads <see cref="Opened"/>, <see cref="Error"/> and <see cref="Ended"/>.
/// </summary>
internal sealed class FfmpegClipDecoder : IDisposable
{
    private readonly string path;
    private readonly FFOptions options;
    private readonly bool loop;
    private readonly CancellationTokenSource cancel = new();
    private OpenedClip? opened;
    private string? error;
    private volatile bool ended;

    public FfmpegClipDecoder(string path, FFOptions options, bool loop)
    {
        this.path = path;
        this.options = options;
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
            var analysis = await FFProbe.AnalyseAsync(path, options, cancellationToken: cancel.Token).ConfigureAwait(false);
            if (analysis.PrimaryVideoStream is not { } stream)
            {
                Volatile.Write(ref error, "it has no picture");
                return;
            }
            var info = new VideoClipInfo(stream.Width ?? 0, stream.Height ?? 0, stream.AverageFrameRate, (long)Math.Round(analysis.Duration.TotalSeconds * stream.AverageFrameRate));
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

    private Task DecodePassAsync(VideoFrameQueue frames) =>
        FFMpegArguments.FromFileInput(path)
            .OutputToPipe(new StreamPipeSink((pipe, token) => ReadFramesAsync(pipe, frames, token)),
                output => output.ForceFormat("rawvideo").WithCustomArgument("-pix_fmt rgba -an"))
            .CancellableThrough(cancel.Token)
            .ProcessAsynchronously(true, options);

    private async Task ReadFramesAsync(Stream pipe, VideoFrameQueue frames, CancellationToken token)
    {
        using var both = CancellationTokenSource.CreateLinkedTokenSource(token, cancel.Token);
        while (true)
        {
            byte[] buffer = await frames.RentAsync(both.Token).ConfigureAwait(false);
            int read = await pipe.ReadAtLeastAsync(buffer.AsMemory(0, frames.FrameBytes), frames.FrameBytes, throwOnEndOfStream: false, both.Token).ConfigureAwait(false);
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
