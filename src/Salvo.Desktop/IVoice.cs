using Salvo.Platform.Audio;

namespace Salvo.Desktop;

/// <summary>What one audio source sounds through on the device.</summary>
internal interface IVoice : IDisposable
{
    AudioClip Clip { get; }
    bool Loops { get; }

    /// <summary>From the clip's start, cutting off whatever this voice was playing.</summary>
    void Start(float gain);

    void Stop();

    void SetVolume(float gain);
}
