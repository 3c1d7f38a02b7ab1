using Salvo.Platform.Audio;

namespace Salvo.Game.Tests.Audio;

/// <summary>An output device that writes down what it is told, and which sources it is sounding.</summary>
public sealed class OutputLog : IAudioOutput
{
    public List<string> Calls { get; } = new();
    public HashSet<AudioSource> Sounding { get; } = new();

    public void Start(AudioSource source, float gain)
    {
        Calls.Add($"start {source.Clip!.Name} {gain:0.###}");
        Sounding.Add(source);
    }

    public void Stop(AudioSource source)
    {
        Calls.Add($"stop {source.Clip!.Name}");
        Sounding.Remove(source);
    }

    public void SetVolume(AudioSource source, float gain) => Calls.Add($"volume {source.Clip!.Name} {gain:0.###}");

    public void Release(AudioSource source)
    {
        Calls.Add($"release {source.Clip!.Name}");
        Sounding.Remove(source);
    }
}
