/*
 * Steps a headless engine frame by frame to check when a background scene load takes effect. The
 * constructor registers scenes 0 and 1, each a single named object, and loads scene 0 directly, so
 * a test starts with "first" present. The tests then start loads, set allowSceneActivation and
 * call Step, since the switch happens during a step and not on assignment.
 */
using Salvo.Platform.Core;

namespace Salvo.Platform.Tests.Core;

/// <summary>Scenes by index: at once, or in the background until activation is allowed; kept objects live through both.</summary>
public sealed class SceneLoadTests : IDisposable
{
    private readonly TestEngine test = new();

    public SceneLoadTests()
    {
        test.Engine.RegisterScene(0, _ => new GameObject("first"));
        test.Engine.RegisterScene(1, _ => new GameObject("second"));
        test.Engine.LoadScene(0);
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// An object that is not found and one that is found but no longer alive both count as absent.
    /// </summary>
    private bool Has(string name) => test.Engine.FindObject(name) is { } go && go.IsAlive();

    [Fact]
    public void A_held_back_load_waits_any_number_of_frames_then_switches_in_at_the_end_of_the_frame_it_is_allowed()
    {
        var kept = new GameObject("kept") { KeepAcrossScenes = true };
        var load = test.Engine.LoadSceneAsync(1);
        test.Step(5);

        Assert.True(Has("first"));
        Assert.False(Has("second"));
        Assert.False(load.isDone);
        Assert.Equal(SceneLoad.HeldBackProgress, load.progress);
        Assert.Equal(0, test.Engine.ActiveScene);

        load.allowSceneActivation = true;
        // Allowing activation changes nothing by itself; the old scene stays until the next step
        // ends.
        Assert.True(Has("first"));
        test.Step();

        Assert.False(Has("first"));
        Assert.True(Has("second"));
        Assert.True(kept.IsAlive());
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal(1, test.Engine.ActiveScene);
    }

    [Fact]
    public void Loads_switch_in_in_the_order_they_were_started_one_a_frame()
    {
        // The first load stays held back while the second is allowed, so the second can only be
        // waiting for its turn.
        var held = test.Engine.LoadSceneAsync(1);
        var next = test.Engine.LoadSceneAsync(0);
        next.allowSceneActivation = true;
        test.Step(3);
        Assert.False(next.isDone);

        held.allowSceneActivation = true;
        test.Step();
        Assert.True(held.isDone);
        Assert.False(next.isDone);
        test.Step();

        // Scene 0 came in last, one step after scene 1, so "first" exists again and "second" is
        // gone.
        Assert.True(next.isDone);
        Assert.True(Has("first"));
        Assert.False(Has("second"));
    }

    [Fact]
    public void A_scene_switched_in_starts_its_components_in_the_next_frame()
    {
        var journal = new List<string>();
        // The journal is set on the instance before it is added, so even Awake is written to this
        // list.
        test.Engine.RegisterScene(2, _ => new GameObject("third").AddComponent(new Recorder { Journal = journal }));
        var load = test.Engine.LoadSceneAsync(2);
        load.allowSceneActivation = true;
        test.Step();
        // The switch comes at the end of the frame, after its updates, so only Awake and OnEnable
        // have run by now.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        test.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal);
    }

    /// <summary>
    /// The exception comes from the call itself, with no step needed; index 7 is never registered.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_refused_at_once() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => test.Engine.LoadSceneAsync(7));
}
