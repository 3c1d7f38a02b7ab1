using Raylib_cs;
using Salvo.Platform.Audio;
using Salvo.Platform.Logging;

namespace Salvo.Desktop;

/// <summary>
/// The engine's audio on the sound card, through raylib: one voice per source, a sound alias for
/// one-shots and a self-fed stream for loops. Clips are converted to 16-bit once and shared.
/// </summary>
public sealed class AudioOutput : IAudioOutput, IDisposable
{
    public const string SilentMessage = "audio device unavailable; running silent";

    private readonly Dictionary<AudioClip, Sound> clipSounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, IVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<LoopingVoice> loops = new();

    private AudioOutput()
    {
    }

    /// <summary>Opens the default device; without one, logs <see cref="SilentMessage"/> once and returns null.</summary>
    public static AudioOutput? Open(Logger log)
    {
        // A missing device is reported by the one line below, not by the libraries' own warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Mute();
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            AlsaErrors.Unmute();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning(SilentMessage);
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(LoopingVoice.FramesPerBuffer);
        return new AudioOutput();
    }

    public void Start(AudioSource source, float gain) => VoiceFor(source).Start(gain);

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Stop();
    }

    public void SetVolume(AudioSource source, float gain)
    {
        if (voices.TryGetValue(source, out var voice)) voice.SetVolume(gain);
    }

    public void Release(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        if (voice is LoopingVoice loop) loops.Remove(loop);
        voice.Dispose();
    }

    /// <summary>Keeps the loops fed; call once per frame, after the audio system's advance.</summary>
    public void Pump()
    {
        foreach (var loop in loops) loop.Refill();
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) voice.Dispose();
        foreach (var sound in clipSounds.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        loops.Clear();
        clipSounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The source's voice, made anew when its clip or looping changed since the last start.</summary>
    private IVoice VoiceFor(AudioSource source)
    {
        var clip = source.Clip ?? throw new InvalidOperationException("A source without a clip was started.");
        if (voices.TryGetValue(source, out var voice) && voice.Clip == clip && voice.Loops == source.Loop) return voice;
        Release(source);
        if (source.Loop)
        {
            var loop = new LoopingVoice(clip);
            loops.Add(loop);
            voice = loop;
        }
        else
        {
            voice = new SoundVoice(clip, SoundOf(clip));
        }
        voices.Add(source, voice);
        return voice;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!clipSounds.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            clipSounds.Add(clip, sound);
        }
        return sound;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        short[] pcm = Pcm16.From(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
