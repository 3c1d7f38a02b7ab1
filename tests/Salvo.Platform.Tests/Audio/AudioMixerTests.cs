/*
 * Exercises a mixer's master volume: how decibels scale the sources routed to it, when a change
 * reaches the output device, and which parameters can be set. Each test case gets its own
 * AudioWorld, whose Step runs frames and whose Output records the device calls.
 */
using Salvo.Platform.Audio;

namespace Salvo.Platform.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly AudioWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The gain is 0.5 × 10^(dB / 20): −6 dB gives 0.5 × 0.5012 = 0.2506 and 6 dB gives 0.5 ×
    /// 1.9953 = 0.9976. At −80 dB the 0.00005 left is 0 to the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-6f, 0.2506f)]
    [InlineData(6f, 0.9976f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void A_routed_source_is_scaled_by_the_master_volume(float decibels, float expectedGain)
    {
        var mixer = world.Engine.Audio.Mixer("Mixer");
        var routed = world.Source("routed", 1);
        var direct = world.Source("direct", 1);
        routed.Volume = direct.Volume = 0.5f;
        routed.OutputGroup = mixer.Master;

        Assert.True(mixer.SetFloat(AudioMixer.MasterVolume, decibels));

        Assert.Equal(expectedGain, routed.EffectiveGain, 3);
        // With no output group set, the source keeps its own volume.
        Assert.Equal(0.5f, direct.EffectiveGain);
    }

    [Fact]
    public void Changing_the_mixer_while_a_source_plays_reaches_the_device()
    {
        var mixer = world.Engine.Audio.Mixer("Mixer");
        var music = world.Source("music", 10, loop: true);
        music.OutputGroup = mixer.Master;
        music.Play();
        world.Step();

        mixer.SetFloat(AudioMixer.MasterVolume, -80f);
        world.Step();
        mixer.SetFloat(AudioMixer.MasterVolume, 0f);
        // The second frame shows that an unchanged volume is not sent again.
        world.Step(2);

        Assert.Equal(new[] { "start music 1", "volume music 0", "volume music 1" }, world.Output.Calls);
    }

    [Fact]
    public void Only_the_master_volume_is_exposed_and_it_stays_in_range()
    {
        var mixer = world.Engine.Audio.Mixer("Mixer");

        Assert.False(mixer.SetFloat("Reverb", -3f));
        Assert.False(mixer.GetFloat("Reverb", out _));
        // A level below the floor is stored as the floor, not refused.
        mixer.SetFloat(AudioMixer.MasterVolume, -500f);
        Assert.True(mixer.GetFloat(AudioMixer.MasterVolume, out float floor));
        Assert.Equal(AudioMixer.SilentDecibels, floor);
    }

    [Fact]
    public void Each_engine_has_its_own_mixers()
    {
        // One name gives the same mixer within an engine. Silencing that name in another engine
        // must leave this one at 0 dB, the level it starts with.
        var mine = world.Engine.Audio.Mixer("Sound/AudioMixer");
        Assert.Same(mine, world.Engine.Audio.Mixer("Sound/AudioMixer"));

        using var other = new AudioWorld();
        other.Engine.Audio.Mixer("Sound/AudioMixer").SetFloat(AudioMixer.MasterVolume, -80f);

        Assert.True(mine.GetFloat(AudioMixer.MasterVolume, out float level));
        Assert.Equal(0f, level);
    }
}
