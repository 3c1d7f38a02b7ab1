/*
 * Covers the life of game objects and components: when hooks run, how objects become active, are
 * copied, found and destroyed, and how world values follow the hierarchy. Recorder components
 * write labelled hook names into the shared journal, and the tests compare that list with the
 * expected order after stepping the engine. Destroy takes effect within a later step, whereas
 * DestroyNow acts before it returns, so tests that check straight after the call use the latter.
 * Chain, Change and Read serve the test of changes made higher up in the tree.
 */
using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine test = new();
    private readonly List<string> journal = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Hooks_run_in_order_from_creation_to_destruction()
    {
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal });
        test.Step(2);
        // Takes effect at the end of the step below: the object stays alive until then and gets a
        // third update before OnDisable and OnDestroy.
        test.Engine.Destroy(go);
        Assert.True(go.IsAlive());
        test.Step();

        Assert.False(go.IsAlive());
        Assert.Equal(new[]
        {
            "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate",
            "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Inactive_objects_wait_for_activation_and_stop_updating_when_hidden()
    {
        var go = new GameObject("a");
        // Hidden before the component is added, so not even Awake runs until the object is shown.
        go.SetActive(false);
        go.AddComponent(new Recorder { Journal = journal });
        test.Step();
        Assert.Empty(journal);

        go.SetActive(true);
        test.Step();
        go.SetActive(false);
        test.Step();

        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.OnDisable" }, journal);
    }

    [Fact]
    public void A_component_hidden_for_many_frames_starts_once_when_shown_or_enabled()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        hidden.AddComponent(new Recorder { Journal = journal, Label = "h" });
        var disabled = new GameObject("disabled").AddComponent(new Recorder { Journal = journal, Label = "d" });
        disabled.Enabled = false;
        test.Step(30);
        // A Start that ran during the 30 frames would be wiped here and leave a count of 0 below,
        // not 1.
        journal.Clear();

        hidden.SetActive(true);
        disabled.Enabled = true;
        test.Step();
        hidden.SetActive(false);
        hidden.SetActive(true);
        test.Step();

        Assert.Equal(1, journal.Count(j => j == "h.Start"));
        Assert.Equal(1, journal.Count(j => j == "d.Start"));
        Assert.True(journal.IndexOf("h.Start") < journal.IndexOf("h.Update"));
        Assert.True(journal.IndexOf("d.Start") < journal.IndexOf("d.Update"));
    }

    [Fact]
    public void A_template_copy_is_fully_built_before_its_created_hooks_run()
    {
        // Stays -1 if Awake never runs, and becomes 0 if it runs before the child is attached.
        int childrenSeenInAwake = -1;
        var template = new Template("Thing", go =>
        {
            // Added ahead of the child, so it sees one child only if hooks wait until the whole
            // build delegate has returned.
            go.AddComponent(new Recorder { Journal = journal, OnAwake = r => childrenSeenInAwake = r.Transform.ChildCount });
            new GameObject("Child", go.Transform).AddComponent(new Recorder { Journal = journal, Label = "child" });
        });
        var parent = new GameObject("Parent");

        var copy = template.Instantiate(parent.Transform, new Vector3(1f, 2f, 0f));

        Assert.Equal("Thing(Clone)", copy.Name);
        Assert.Same(template, copy.Origin);
        Assert.Equal(1, childrenSeenInAwake);
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.Transform.Position);
        // The parent object's pair of hooks comes before the child's; there is no Start yet, as no
        // frame has been stepped.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "child.Awake", "child.OnEnable" }, journal);
    }

    [Fact]
    public void A_template_can_be_copied_again_into_independent_objects()
    {
        var template = new Template("Dot", go => go.AddComponent<Recorder>());
        var first = template.Instantiate(null, Vector3.Zero);
        var second = template.Instantiate(null, Vector3.One);
        test.Engine.DestroyNow(first);

        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.NotSame(first.GetComponent<Recorder>(), second.GetComponent<Recorder>());
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_their_references_read_absent()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        var recorder = child.AddComponent(new Recorder { Journal = journal });
        // Nothing empties this slot: after the destroy it still refers to the child, and IsAlive
        // and OrNull are what report it as gone.
        GameObject?[] grid = [child];

        test.Engine.DestroyNow(parent);

        Assert.False(grid[0].IsAlive());
        Assert.Null(grid[0].OrNull());
        Assert.False(recorder.IsAlive());
        Assert.Contains("r.OnDestroy", journal);
    }

    [Fact]
    public void A_delayed_destroy_waits_for_game_time()
    {
        var go = new GameObject("Effect");
        test.Engine.Destroy(go, 0.5f);
        // 29 frames are 0.483 s and 31 are 0.517 s; frame 30 falls on the limit itself, where
        // rounding would decide.
        test.Step(29);
        Assert.True(go.IsAlive());
        test.Step(2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Quit_runs_every_quit_hook_then_destroys_the_scene()
    {
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Journal = journal });
        test.Step();
        journal.Clear();

        // Needs no step: the hooks and the destruction are over when the call returns.
        test.Engine.Quit();

        Assert.Equal(new[] { "r.Quit", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.True(test.Engine.HasQuit);
    }

    [Fact]
    public void Find_resolves_by_type_by_child_path_and_caches_singletons_until_destroyed()
    {
        var root = new GameObject("Root");
        var panel = new GameObject("Panel", root.Transform);
        var icon = new GameObject("Icon", panel.Transform);
        var first = icon.AddComponent<Recorder>();

        Assert.Same(icon.Transform, root.Transform.Find("Panel/Icon"));
        Assert.Null(root.Transform.Find("Panel/Missing"));
        Assert.Same(first, root.GetComponentInChildren<Recorder>());
        Assert.Same(first, test.Engine.FindSingleton<Recorder>());

        // The lookup above found first, so this checks that a destroyed component is not handed
        // out again.
        test.Engine.DestroyNow(icon);
        var second = new GameObject("Other").AddComponent<Recorder>();
        Assert.Same(second, test.Engine.FindSingleton<Recorder>());
    }

    [Fact]
    public void A_singleton_on_a_switched_off_object_is_still_found()
    {
        var controller = new GameObject("Controller");
        var recorder = controller.AddComponent<Recorder>();
        controller.SetActive(false);

        // FindObjectOfType passes over inactive objects, FindSingleton does not.
        Assert.Null(test.Engine.FindObjectOfType<Recorder>());
        Assert.Same(recorder, test.Engine.FindSingleton<Recorder>());
    }

    [Fact]
    public void World_position_follows_the_parent_rotation_and_scale()
    {
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(1f, 1f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = new GameObject("Child", parent.Transform);
        // Scale, then rotation, then translation: (1, 0) becomes (2, 0), turned by 90° (0, 2), and
        // moved by (1, 1) gives (1, 3).
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        var world = child.Transform.Position;
        Assert.Equal(1f, world.X, 5);
        Assert.Equal(3f, world.Y, 5);

        // The way back: less the parent's position (-2, 0), turned by -90° (0, 2), halved (0, 1).
        child.Transform.Position = new Vector3(-1f, 1f, 0f);
        Assert.Equal(0f, child.Transform.LocalPosition.X, 5);
        Assert.Equal(1f, child.Transform.LocalPosition.Y, 5);
    }

    /// <summary>
    /// These names are the cases of Change; one it lacks would change nothing and fail the
    /// inequality check below.
    /// </summary>
    public static TheoryData<string> ChangesAbove => new() { "move", "turn", "scale", "reparent", "hide", "destroy" };

    // Values read once are kept: a change two levels up must still reach them.
    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void World_values_and_activity_read_before_a_change_above_follow_it(string change)
    {
        var read = Chain();
        // Reading before the change gives stored values a chance to go stale; fresh is changed
        // without having been read and so serves as the reference.
        var before = Read(read.Leaf);
        var fresh = Chain();
        Change(read, change);
        Change(fresh, change);

        var after = Read(read.Leaf);

        Assert.Equal(Read(fresh.Leaf), after);
        // Guards against a change that has no effect on the leaf, which would let the equality
        // pass for nothing.
        Assert.NotEqual(before, after);
    }

    private sealed record Hierarchy(GameObject Top, GameObject Middle, GameObject Leaf, GameObject Other);

    private static Hierarchy Chain()
    {
        var top = new GameObject("Top");
        top.Transform.Position = new Vector3(1f, 2f, 0f);
        var middle = new GameObject("Middle", top.Transform);
        middle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var leaf = new GameObject("Leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var other = new GameObject("Other");
        other.Transform.Position = new Vector3(-3f, 0f, 0f);
        other.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        // Inactive, so that moving Middle under it turns the leaf inactive in the hierarchy.
        other.SetActive(false);
        return new Hierarchy(top, middle, leaf, other);
    }

    private static void Change(Hierarchy h, string change)
    {
        switch (change)
        {
            case "move": h.Top.Transform.Position = new Vector3(4f, -1f, 0f); break;
            case "turn": h.Middle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 120f); break;
            case "scale": h.Top.Transform.LocalScale = new Vector3(2f, 0.5f, 1f); break;
            case "reparent": h.Middle.Transform.SetParent(h.Other.Transform); break;
            case "hide": h.Top.SetActive(false); break;
            case "destroy": h.Top.Engine.DestroyNow(h.Middle); break;
        }
    }

    private static (Vector3 Position, float RotationZ, Vector2 Scale, bool Active) Read(GameObject go) =>
        (go.Transform.Position, go.Transform.RotationZ, go.Transform.LossyScale, go.ActiveInHierarchy);

    private class Ticking : Component
    {
        public List<string> Journal { get; init; } = new();
        protected override void LateUpdate() => Journal.Add(GameObject.Name);
    }

    /// <summary>
    /// Declares no LateUpdate itself, so the engine has to notice the one it inherits.
    /// </summary>
    private sealed class InheritsTicking : Ticking;

    [Fact]
    public void Late_updates_reach_inherited_overrides_in_creation_order_through_waves_of_destroys()
    {
        var live = new List<GameObject>();
        // After the waves 50, 75, 87 and 93 objects are left, with both component classes among
        // the last.
        for (int wave = 0; wave < 4; wave++)
        {
            for (int k = 0; k < 100; k++)
            {
                var go = new GameObject($"w{wave}-{k}");
                if (k % 2 == 0) go.AddComponent(new Ticking { Journal = journal });
                else go.AddComponent(new InheritsTicking { Journal = journal });
                live.Add(go);
            }
            // Every other object goes, enough for the engine to compact its lists more than once.
            foreach (var go in live.Where((_, k) => k % 2 == 0).ToList())
            {
                // ToList took a copy, so removing from live does not upset the loop; the rest stay
                // in creation order.
                test.Engine.Destroy(go);
                live.Remove(go);
            }
            test.Step();
        }
        // Objects destroyed in the last wave still ran their late update in that step, so their
        // entries are cleared away.
        journal.Clear();

        test.Step();

        Assert.Equal(live.Select(go => go.Name), journal);
    }
}
