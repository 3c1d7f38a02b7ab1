using System.Collections.Frozen;
using Salvo.Platform.Audio;

namespace Salvo.Game.Scenes.Sound;

/// <summary>
/// The game's sound resources by path, as the audio player and the scene load them. Each clip is
/// synthesised the first time it is asked for and then shared by every engine in the process:
/// clips are immutable, and start-up only pays for the sounds a scene actually uses.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>The mixer every routed source sends to; see <see cref="AudioSystem.Mixer"/>.</summary>
    public const string MixerPath = "Sound/AudioMixer";
    /// <summary>The track the game scene plays, by the name the audio player takes ("Sound/" + name).</summary>
    public const string SceneMusic = "bgm";
    public const string BlockHit = "Sound/block_hit";
    public const string BlockBreak = "Sound/block_break";
    public const string Laser = "Sound/laser";
    public const string Diffuse = "Sound/diffuse";
    public const string Warning = "music/warning";
    public const string Win = "music/win";
    public const string Lose = "music/lose";

    private static readonly FrozenDictionary<string, Lazy<AudioClip>> Clips = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal)
    {
        [BlockHit] = Make("block_hit", BlockSounds.Hit),
        [BlockBreak] = Make("block_break", BlockSounds.Break),
        [Laser] = Make("laser", TriggerSounds.Laser),
        [Diffuse] = Make("diffuse", TriggerSounds.Diffuse),
        ["Sound/01"] = Make("01", EffectSounds.Click),
        ["Sound/02"] = Make("02", EffectSounds.Chime),
        ["Sound/03"] = Make("03", EffectSounds.Sparkle),
        ["Sound/04"] = Make("04", EffectSounds.Blast),
        ["Sound/" + SceneMusic] = Make(SceneMusic, MusicLoop.Calm),
        [Warning] = Make("warning", EffectSounds.Warning),
        [Win] = Make("win", Jingles.Win),
        [Lose] = Make("lose", Jingles.Lose),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IEnumerable<string> Paths => Clips.Keys;

    /// <summary>The clip at <paramref name="path"/>, or null when there is none.</summary>
    public static AudioClip? Load(string path) => Clips.TryGetValue(path, out var clip) ? clip.Value : null;

    private static Lazy<AudioClip> Make(string name, Func<SampleCanvas> synthesise) =>
        new(() => synthesise().ToClip(name), LazyThreadSafetyMode.ExecutionAndPublication);
}
