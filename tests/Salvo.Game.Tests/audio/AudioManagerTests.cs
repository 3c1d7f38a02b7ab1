/*
 * Drives the audio player in a small headless scene and judges it by two things: the state of its
 * sources and the calls the recording output receives. A test acts on the player and then steps
 * the host, because output calls and mixer changes are checked only after a step. Starting the
 * scene already takes one step, so the music is playing before a test begins.
 */
using Salvo.Game.Screens;
using Salvo.Platform.Audio;

namespace Salvo.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class per test case, so each gets a new scene with an empty call list, and
    /// Dispose shuts it down.
    /// </summary>
    private readonly AudioScene scene = new();

    public void Dispose() => scene.Dispose();

    private AudioManager Player => scene.Player;

    [Fact]
    public void Starting_preloads_04_02_01_03_in_that_order_then_loops_the_scene_music()
    {
        var clips = scene.Player.GameObject.Components.OfType<AudioSource>().Select(s => s.Clip!.Name);

        Assert.Equal(new[] { "block_hit", "block_break", "04", "02", "01", "03", "bgm" }, clips);
        Assert.Same(Player, AudioManager.Instance);
        var music = Player.Music["bgm"];
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        // The exact list also proves that preloading starts no effect.
        Assert.Equal(new[] { "start bgm 1" }, scene.Output.Calls);
    }

    [Theory]
    [InlineData("block_hit")]
    [InlineData("block_break")]
    public void Block_sounds_at_once_play_once_and_again_only_after_they_end(string clip)
    {
        var source = clip == "block_hit" ? Player.BlockAudio! : Player.PosuiSound!;
        Action play = clip == "block_hit" ? Player.PlayBlockAudio : Player.PlayPosuiAudio;
        // Matches by prefix, so a start counts at whatever gain it is reported.
        int Starts() => scene.Output.Calls.Count(c => c.StartsWith("start " + clip, StringComparison.Ordinal));

        // Two requests before the same step must merge into one start.
        play();
        play();
        scene.Host.Step();
        Assert.Equal(1, Starts());

        // The sound is still running here, so this request must be dropped, not queued.
        play();
        scene.Host.Step();
        Assert.Equal(1, Starts());

        // Asserted so that a sound which never ends fails here and not at the next count.
        Assert.True(scene.Host.StepUntil(() => !source.IsPlaying, 30));
        play();
        scene.Host.Step();
        Assert.Equal(2, Starts());
    }

    [Fact]
    public void Playing_a_loaded_effect_that_plays_restarts_it_on_its_one_source()
    {
        Player.PlaySound("04");
        scene.Host.Step(5);
        var blast = Player.Sound["04"];
        Assert.True(blast.Time > 0);

        Player.PlaySound("04");
        // Checked before stepping: the rewind happens within the call itself.
        Assert.Equal(0, blast.Time);
        Assert.True(Player.IsPlaying("04"));
        scene.Host.Step();

        Assert.Single(scene.Player.GameObject.Components.OfType<AudioSource>(), s => s.Clip!.Name == "04");
        Assert.Equal(2, scene.Output.Calls.Count(c => c == "start 04 1"));
        // Sounding is a set and would hide a repeated start of one source, so the restart is
        // counted in Calls and this line only rules out a second source.
        Assert.Single(scene.Output.Sounding, s => s.Clip!.Name == "04");

        Player.StopSound("04");
        Assert.False(Player.IsPlaying("04"));
    }

    [Fact]
    public void An_effect_loaded_on_first_play_is_registered_but_not_routed_through_the_mixer()
    {
        Player.PlaySound("win");

        var win = Player.Sound["win"];
        Assert.True(Player.IsPlaying("win"));
        Assert.Null(win.OutputGroup);
    }

    [Fact]
    public void The_switch_silences_every_routed_source_and_restores_them_at_0_dB()
    {
        // Adds an unrouted source, which must keep its gain of 1 while the switch is off.
        Player.PlaySound("win");
        var routed = Player.Sound.Values.Where(s => s.OutputGroup is not null)
            .Concat(Player.Music.Values).Append(Player.BlockAudio!).Append(Player.PosuiSound!).ToList();
        // Four preloaded effects, one music source and the two block sounds; "win" is filtered out
        // by its missing group.
        Assert.Equal(7, routed.Count);

        Player.OpenAudio(false);
        scene.Host.Step();
        Assert.True(scene.Mixer.GetFloat(AudioMixer.MasterVolume, out float closed));
        Assert.Equal(-80f, closed);
        // By plain arithmetic -80 dB is a factor of 0.0001, yet the gain must be exactly 0, so
        // that level has to count as silence.
        Assert.All(routed, s => Assert.Equal(0f, s.EffectiveGain));
        Assert.Equal(1f, Player.Sound["win"].EffectiveGain);
        Assert.Contains("volume bgm 0", scene.Output.Calls);
        Assert.Contains("isopen:False", scene.Engine.Logger.RecentLines);

        Player.OpenAudio(true);
        scene.Host.Step();
        Assert.True(scene.Mixer.GetFloat(AudioMixer.MasterVolume, out float open));
        Assert.Equal(0f, open);
        Assert.All(routed, s => Assert.Equal(1f, s.EffectiveGain));
        Assert.Equal("volume bgm 1", scene.Output.Calls[^1]);
        Assert.Contains("isopen:True", scene.Engine.Logger.RecentLines);
    }

    [Theory]
    [InlineData("PreLoad")]
    [InlineData("PlaySound")]
    [InlineData("PlayBGMusic")]
    public void An_unknown_name_is_one_warning_and_plays_nothing(string operation)
    {
        // Taken after start-up, so the later comparison shows that a failed load leaves no
        // component behind.
        int sources = Player.GameObject.Components.Count;
        Action call = operation switch
        {
            "PreLoad" => () => Player.PreLoad("nope"),
            "PlaySound" => () => Player.PlaySound("nope"),
            _ => () => Player.PlayBGMusic("nope"),
        };

        call();
        scene.Host.Step();

        // Counts log lines of any level that mention the name, so a second message from the step
        // would fail too.
        Assert.Equal(1, scene.WarningsAbout("nope"));
        Assert.Equal(sources, Player.GameObject.Components.Count);
        Assert.False(Player.IsPlaying("nope"));
        Assert.DoesNotContain(scene.Output.Calls, c => c.Contains("nope", StringComparison.Ordinal));
    }
}
