namespace Salvo.Platform.Audio;

/// <summary>
/// Where sources become sound: the desktop's audio device. The audio system calls it on the main
/// thread, once per frame, only with changes; without one the game runs silent with the same state.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays the source's clip from its start at <paramref name="gain"/>, replacing whatever the source was playing.</summary>
    void Start(AudioSource source, float gain);

    void Stop(AudioSource source);

    void SetVolume(AudioSource source, float gain);

    /// <summary>The source is destroyed; whatever the output holds for it can go.</summary>
    void Release(AudioSource source);
}
