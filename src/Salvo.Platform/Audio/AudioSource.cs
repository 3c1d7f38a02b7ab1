using Salvo.Platform.Core;

namespace Salvo.Platform.Audio;

/// <summary>
/// Plays a clip on its scene object. Position and the end of a one-shot follow real time, advanced
/// by the engine's <see cref="AudioSystem"/>, so a paused game clock does not hold the sound and a
/// headless run keeps exactly the state a device would. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool tracked;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>Read when playback starts.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer group this source sends to; none plays it straight out.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    /// <summary>Volume after the mixer group's attenuation.</summary>
    public float EffectiveGain => volume * (OutputGroup?.Gain ?? 1f);

    // Bookkeeping of what the output has been told, kept by the audio system.
    internal bool StartPending { get; set; }
    internal bool OutputPlaying { get; set; }
    internal float SentGain { get; set; }

    /// <summary>Plays the clip from its start, restarting it if it already plays. Nothing without a clip, with an empty one, or on an inactive object.</summary>
    public void Play()
    {
        if (clip is null || clip.Length == 0 || !IsActiveAndEnabled) return;
        IsPlaying = true;
        Time = 0;
        StartPending = true;
        if (tracked) return;
        tracked = true;
        Engine.Audio.Track(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        StartPending = false;
        Time = 0;
    }

    protected override void OnDisable() => Stop();

    /// <summary>A source started since the last advance begins at its start: the device only gets it now.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying || StartPending || clip is null) return;
        Time += seconds;
        if (Time < clip.Duration) return;
        if (Loop) Time %= clip.Duration;
        else Stop();
    }
}
