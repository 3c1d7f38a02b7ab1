using Raylib_cs;
using Salvo.Platform.Audio;

namespace Salvo.Desktop;

/// <summary>A one-shot: an alias of its clip's loaded sound, so sources sharing a clip start and stop apart.</summary>
internal sealed class SoundVoice : IVoice
{
    private readonly Sound alias;

    public SoundVoice(AudioClip clip, Sound clipSound)
    {
        Clip = clip;
        alias = Raylib.LoadSoundAlias(clipSound);
    }

    public AudioClip Clip { get; }
    public bool Loops => false;

    public void Start(float gain)
    {
        Raylib.StopSound(alias);
        Raylib.SetSoundVolume(alias, gain);
        Raylib.PlaySound(alias);
    }

    public void Stop() => Raylib.StopSound(alias);

    public void SetVolume(float gain) => Raylib.SetSoundVolume(alias, gain);

    public void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
