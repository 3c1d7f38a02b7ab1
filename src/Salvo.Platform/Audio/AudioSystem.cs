namespace Salvo.Platform.Audio;

/// <summary>
/// The engine's sound: every source that has played, the mixers, and the optional output device.
/// The host calls <see cref="Advance"/> once per frame, after the frame, with the real seconds that
/// passed; it moves the sources on and hands the output only what changed.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly Dictionary<string, AudioMixer> mixers = new(StringComparer.Ordinal);

    /// <summary>The device, if any; attach it before the scene starts playing.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>This engine's mixer called <paramref name="name"/>, made on first use: each engine has its own, so tests never share a volume.</summary>
    public AudioMixer Mixer(string name)
    {
        if (!mixers.TryGetValue(name, out var mixer))
        {
            mixer = new AudioMixer(name);
            mixers.Add(name, mixer);
        }
        return mixer;
    }

    public void Advance(double realSeconds)
    {
        for (int k = sources.Count - 1; k >= 0; k--)
        {
            var source = sources[k];
            if (source.IsDestroyed)
            {
                Output?.Release(source);
                sources.RemoveAt(k);
                continue;
            }
            source.Advance(realSeconds);
            Sync(source);
        }
    }

    internal void Track(AudioSource source) => sources.Add(source);

    private void Sync(AudioSource source)
    {
        float gain = source.EffectiveGain;
        if (source.StartPending)
        {
            source.StartPending = false;
            source.OutputPlaying = true;
            source.SentGain = gain;
            Output?.Start(source, gain);
        }
        else if (source.OutputPlaying && !source.IsPlaying)
        {
            source.OutputPlaying = false;
            Output?.Stop(source);
        }
        else if (source.OutputPlaying && gain != source.SentGain)
        {
            source.SentGain = gain;
            Output?.SetVolume(source, gain);
        }
    }
}
