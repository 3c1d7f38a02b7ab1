using Salvo.Platform.Audio;
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Core;

namespace Salvo.Platform.Tests.Audio;

/// <summary>A headless engine at 60 frames per second whose audio goes to an <see cref="OutputLog"/>.</summary>
public sealed class AudioWorld : IDisposable
{
    private readonly TestEngine test = new();

    public AudioWorld(bool withOutput = true)
    {
        if (withOutput) Engine.Audio.Output = Output;
    }

    public Engine Engine => test.Engine;
    public OutputLog Output { get; } = new();

    /// <summary>A source on its own object, with a clip of <paramref name="seconds"/> at 1 kHz.</summary>
    public AudioSource Source(string name, double seconds, bool loop = false)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[(int)Math.Round(seconds * 1000)], 1000);
        source.Loop = loop;
        return source;
    }

    public void Step(int frames = 1) => test.Step(frames);

    public void Dispose() => test.Dispose();
}
