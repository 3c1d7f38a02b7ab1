namespace Salvo.Platform.Audio;

/// <summary>A bus of an <see cref="AudioMixer"/> that sources send their output to.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixer mixer)
    {
        Name = name;
        Mixer = mixer;
    }

    public string Name { get; }
    public AudioMixer Mixer { get; }

    /// <summary>The linear gain this group applies now.</summary>
    public float Gain => Mixer.MasterGain;
}
