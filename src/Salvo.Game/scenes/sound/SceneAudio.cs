using Salvo.Game.Screens;
using Salvo.Platform.Audio;
using Salvo.Platform.Core;

namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// The game scene's sound set-up: the "AudioManager" object with the player, its mixer and its
/// two block sources. Both block sources go through the mixer, so the sound switch silences them.
/// </summary>
public static class SceneAudio
{
    public static AudioManager Build(Engine engine)
    {
        var holder = new GameObject("AudioManager");
        var player = holder.AddComponent<AudioManager>();
        var mixer = engine.Audio.Mixer(SoundCatalogue.MixerPath);
        player.audioMixer = mixer;
        player.BlockAudio = RoutedSource(holder, SoundCatalogue.BlockHit, mixer);
        player.PosuiSound = RoutedSource(holder, SoundCatalogue.BlockBreak, mixer);
        return player;
    }

    private static AudioSource RoutedSource(GameObject holder, string clipPath, AudioMixer mixer)
    {
        var source = holder.AddComponent<AudioSource>();
        source.Clip = SoundCatalogue.Load(clipPath);
        source.OutputGroup = mixer.Master;
        return source;
    }
}
