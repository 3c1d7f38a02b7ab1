using Salvo.Platform.Video;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    private VideoDecoding? video;

    /// <summary>Whether and how clips are decoded; players reach the decoder through it.</summary>
    public VideoDecoding Video => video ??= new VideoDecoding(Logger, Options.DecodeVideo);
}
