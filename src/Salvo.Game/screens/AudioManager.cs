using Salvo.Game.Scenes.Sound;
using Salvo.Platform.Audio;
using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

/// <summary>
/// The game scene's sound player, on the scene object "AudioManager": the two block sounds, the
/// named effects and music tracks it loads on demand, and the mixer volume the sound switch sets.
/// Effects preloaded here and the music go through the mixer; an effect loaded only when first
/// played does not. Starts the scene's music once the preloads are in.
/// </summary>
public sealed class AudioManager : Component
{
    public const float OpenDecibels = 0f;
    public const float ClosedDecibels = AudioMixer.SilentDecibels;

    public static AudioManager Instance =>
        Engine.Current.FindSingleton<AudioManager>() ?? throw new InvalidOperationException("The scene has no AudioManager.");

    public AudioSource? PosuiSound;
    public AudioSource? BlockAudio;
    public AudioMixer? audioMixer;
    public readonly Dictionary<string, AudioSource> Music = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AudioSource> Sound = new(StringComparer.Ordinal);

    private AudioSource? _audioSource;

    protected override void Start()
    {
        PreLoad("04");
        PreLoad("02");
        PreLoad("01");
        PreLoad("03");
        PlayBGMusic(SoundCatalogue.SceneMusic);
    }

    /// <summary>A block hit: one hit sound at a time, however many balls strike at once.</summary>
    public void PlayBlockAudio()
    {
        if (Engine.Options.Cosmetics && BlockAudio is { IsPlaying: false }) BlockAudio.Play();
    }

    /// <summary>A block breaking: one break sound at a time.</summary>
    public void PlayPosuiAudio()
    {
        if (Engine.Options.Cosmetics && PosuiSound is { IsPlaying: false }) PosuiSound.Play();
    }

    /// <summary>The sound switch: the mixer's master volume at 0 dB or silent.</summary>
    public void OpenAudio(bool isOpen)
    {
        Log.Debug("isopen:" + isOpen);
        audioMixer?.SetFloat(AudioMixer.MasterVolume, isOpen ? OpenDecibels : ClosedDecibels);
    }

    public void PreLoad(string SoundName)
    {
        if (Sound.ContainsKey(SoundName)) return;
        if (NewSource("Sound/" + SoundName) is not { } source) return;
        source.OutputGroup = MixerGroup();
        Sound.Add(SoundName, source);
    }

    /// <summary>Plays an effect from its start; a loaded one that is playing restarts rather than overlapping.</summary>
    public void PlaySound(string SoundName)
    {
        if (Sound.TryGetValue(SoundName, out var loaded))
        {
            if (loaded.IsPlaying) StopSound(SoundName);
            loaded.Play();
            return;
        }
        if (NewSource("music/" + SoundName) is not { } source) return;
        Sound.Add(SoundName, source);
        source.Play();
    }

    public void StopSound(string SoundName)
    {
        if (Sound.TryGetValue(SoundName, out var source) && source.IsPlaying) source.Stop();
    }

    public bool IsPlaying(string SoundName) => Sound.TryGetValue(SoundName, out var source) && source.IsPlaying;

    public void PlayBGMusic(string MusicName)
    {
        StopBGMusic();
        if (Music.TryGetValue(MusicName, out var loaded))
        {
            loaded.Play();
            return;
        }
        if (NewSource("Sound/" + MusicName) is not { } source) return;
        source.Loop = true;
        // The switch turns the music off with everything else.
        source.OutputGroup = MixerGroup();
        Music.Add(MusicName, source);
        source.Play();
    }

    public void StopBGMusic()
    {
        foreach (var track in Music.Values) track.Stop();
    }

    /// <summary>A new source on this object for the clip at <paramref name="path"/>; an unknown path is one warning and no source.</summary>
    private AudioSource? NewSource(string path)
    {
        var clip = SoundCatalogue.Load(path);
        if (clip is null)
        {
            Log.Warning($"AudioManager: no sound at '{path}'; nothing plays.");
            return null;
        }
        _audioSource = GameObject.AddComponent<AudioSource>();
        _audioSource.Clip = clip;
        return _audioSource;
    }

    private AudioMixerGroup MixerGroup() => Engine.Audio.Mixer(SoundCatalogue.MixerPath).Master;
}
