using Salvo.Platform.Audio;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    /// <summary>Sources, mixers and the output device; the host advances it after each frame.</summary>
    public AudioSystem Audio { get; } = new();
}
