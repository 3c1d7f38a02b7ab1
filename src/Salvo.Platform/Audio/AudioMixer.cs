namespace Salvo.Platform.Audio;

/// <summary>
/// A mixer with one group, <see cref="Master"/>, whose attenuation in decibels is the exposed
/// parameter <see cref="MasterVolume"/>. Sources routed to the group are scaled by it.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";
    /// <summary>The floor of the range; a group at this level is silent.</summary>
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    private float masterDecibels;

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup("Master", this);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }

    /// <summary>Sets an exposed parameter, clamped to −80..20 dB; false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (parameter != MasterVolume || float.IsNaN(decibels)) return false;
        masterDecibels = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = parameter == MasterVolume ? masterDecibels : 0f;
        return parameter == MasterVolume;
    }

    /// <summary>Linear gain of a level in decibels; −80 dB and below count as silence.</summary>
    public static float GainOf(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    internal float MasterGain => GainOf(masterDecibels);
}
