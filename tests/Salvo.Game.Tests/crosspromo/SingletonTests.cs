/*
 * Checks the generic singleton base on a bare engine: the first component of a type becomes
 * Instance, a later one is only logged, and the place is free again once its holder is destroyed.
 * Instance is kept per engine and per component type, so two engines can each hold one. xUnit
 * builds the class anew for each test, so each test starts with a fresh engine in rig.
 */
using GameCenter;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.CrossPromo;

public sealed class SingletonTests : IDisposable
{
    private readonly BareEngine rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_second_one_is_reported_and_stays_alive_without_replacing_the_first()
    {
        var first = new GameObject("First").AddComponent<Widget>();
        var second = new GameObject("Second").AddComponent<Widget>();

        Assert.Same(first, Widget.Instance);
        Assert.False(second.IsDestroyed);
        Assert.Equal(1, rig.LogLines("场景中已经有一个实例化的Widget脚本"));

        rig.Engine.DestroyNow(second.GameObject);
        Assert.Same(first, Widget.Instance);
        rig.Engine.DestroyNow(first.GameObject);
        Assert.Null(Widget.Instance);

        var next = new GameObject("Next").AddComponent<Widget>();
        Assert.Same(next, Widget.Instance);
    }

    [Fact]
    public void Each_engine_has_its_own_instance_and_each_type_its_own()
    {
        var here = new GameObject("Here").AddComponent<Widget>();
        var gadget = new GameObject("Gadget").AddComponent<Gadget>();
        using (var other = new BareEngine())
        {
            Assert.Null(Widget.Instance);
            var there = new GameObject("There").AddComponent<Widget>();
            Assert.Same(there, Widget.Instance);
            Assert.Equal(0, other.LogLines("场景中已经有一个实例化的"));
        }

        // Creating the second engine made it the current one, so the first has to be made current
        // again before Instance answers for it.
        rig.Engine.MakeCurrent();
        Assert.Same(here, Widget.Instance);
        Assert.Same(gadget, Gadget.Instance);
        Assert.Equal(0, rig.LogLines("场景中已经有一个实例化的"));
    }

    private sealed class Widget : Singleton<Widget>;

    private sealed class Gadget : Singleton<Gadget>;
}
