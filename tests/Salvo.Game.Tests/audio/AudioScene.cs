using Salvo.Game.Scenes.Sound;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Audio;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

using Salvo.Platform.Tests.Audio;

namespace Salvo.Game.Tests.Audio;

/// <summary>
/// The smallest scene the audio player lives in: the game scene's sound set-up alone, started,
/// with an output that writes down what it is told.
/// </summary>
public sealed class AudioScene : IDisposable
{
    private readonly Scratch scratch = new();

    public AudioScene()
    {
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = scratch.Path,
            WritableRoot = scratch.File("save"),
            LogToConsole = false,
            LogToFile = false,
        });
        Engine.Audio.Output = Output;
        Player = SceneAudio.Build(Engine);
        Mixer = Engine.Audio.Mixer(SoundCatalogue.MixerPath);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public OutputLog Output { get; } = new();
    public AudioMixer Mixer { get; }
    public AudioManager Player { get; }

    public int WarningsAbout(string text) => Engine.Logger.RecentLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        scratch.Dispose();
    }
}
