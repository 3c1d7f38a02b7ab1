using Raylib_cs;
using Salvo.Platform.Audio;

namespace Salvo.Desktop;

/// <summary>
/// A looping source: a stream we refill from the clip ourselves, wrapping at its end inside a
/// buffer, so the loop point is sample-exact whatever the device's timing.
/// </summary>
internal sealed unsafe class LoopingVoice : IVoice
{
    /// <summary>Frames per stream buffer; two are queued, about 0.4 s at 44.1 kHz, so a slow frame never starves the music.</summary>
    public const int FramesPerBuffer = 8192;

    private readonly AudioStream stream;
    private readonly short[] buffer = new short[FramesPerBuffer];
    private int cursor;
    private bool playing;

    public LoopingVoice(AudioClip clip)
    {
        Clip = clip;
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
    }

    public AudioClip Clip { get; }
    public bool Loops => true;

    public void Start(float gain)
    {
        Raylib.StopAudioStream(stream);
        cursor = 0;
        Raylib.SetAudioStreamVolume(stream, gain);
        playing = true;
        Refill();
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        playing = false;
        Raylib.StopAudioStream(stream);
    }

    public void SetVolume(float gain) => Raylib.SetAudioStreamVolume(stream, gain);

    /// <summary>Tops up whichever stream buffers the device has finished with; called every frame.</summary>
    public void Refill()
    {
        if (!playing || Clip.Length == 0) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            cursor = Fill(Clip.Samples, cursor, buffer);
            fixed (short* frames = buffer)
                Raylib.UpdateAudioStream(stream, frames, buffer.Length);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    /// <summary>Fills <paramref name="into"/> from <paramref name="loop"/> at <paramref name="cursor"/>, wrapping at its end; returns where the next fill starts.</summary>
    internal static int Fill(ReadOnlySpan<float> loop, int cursor, Span<short> into)
    {
        for (int k = 0; k < into.Length; k++)
        {
            into[k] = Pcm16.From(loop[cursor]);
            if (++cursor == loop.Length) cursor = 0;
        }
        return cursor;
    }
}
