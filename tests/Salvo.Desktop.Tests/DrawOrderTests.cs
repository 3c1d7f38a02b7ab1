/*
 * Checks which renderers DrawOrder lists and in what sequence. Each test adds named renderers to a
 * fresh engine, rebuilds the order from engine.Renderers and compares the names. The constructor
 * must run first, since the game objects are made without being handed an engine yet are expected
 * in this one's list.
 */
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Desktop.Tests;

public sealed class DrawOrderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "salvo-draw-order-" + Guid.NewGuid().ToString("N"));
    private readonly Engine engine;

    public DrawOrderTests()
    {
        engine = new Engine(new EngineOptions
        {
            PackagedRoot = folder,
            WritableRoot = folder,
            LogToConsole = false,
            LogToFile = false,
        });
    }

    public void Dispose()
    {
        engine.Dispose();
        // Deleting a missing folder throws, and with file logging off nothing in these tests
        // writes to it themselves.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private Renderer Add(string name, int sortingOrder, bool text = false, Sprite? sprite = null)
    {
        var go = new GameObject(name);
        Renderer renderer = text ? go.AddComponent<TextLabel>() : go.AddComponent(new SpriteRenderer { Sprite = sprite });
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>
    /// Each call makes a separate sprite, so renderers share a picture only when they are given the
    /// same instance.
    /// </summary>
    private static Sprite Picture(string name) => new(name, 1, 1, new byte[4], 100f);

    private string[] Drawn()
    {
        var order = new DrawOrder();
        order.Rebuild(engine.Renderers);
        return order.Sorted.Select(r => r.GameObject.Name).ToArray();
    }

    [Fact]
    public void Lower_orders_draw_first_and_ties_keep_creation_order()
    {
        Add("a", 2);
        Add("b", 0, text: true);
        Add("c", 2);
        Add("d", -1);
        Add("e", 0);
        // The extreme values catch a comparison done by subtraction: 2 - int.MinValue overflows to
        // a negative number and would sort "a" before "f".
        Add("f", int.MinValue);
        Add("g", int.MaxValue, text: true);
        Add("h", 0);

        Assert.Equal(new[] { "f", "d", "b", "e", "h", "a", "c", "g" }, Drawn());
    }

    [Fact]
    public void Hidden_renderers_are_left_out()
    {
        Add("shown", 0);
        Add("disabled", 0).Enabled = false;
        var inactive = Add("inactive", 0);
        inactive.GameObject.SetActive(false);
        var parent = new GameObject("parent");
        // The child stays enabled and active itself; only its parent's state hides it.
        var child = Add("child of inactive", 0);
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);

        Assert.Equal(new[] { "shown" }, Drawn());
    }

    [Fact]
    public void Rebuilding_reflects_changed_orders_and_outgrows_its_first_buffer()
    {
        var renderers = Enumerable.Range(0, 600).Select(k => Add($"r{k}", k % 3)).ToList();
        var order = new DrawOrder();
        order.Rebuild(engine.Renderers);
        Assert.Equal(600, order.Sorted.Count);

        // Negating turns the groups 0, 1, 2 into 0, -1, -2, so r2, r5, r8 and so on now lead and
        // r0's group comes last, each group still in creation order. The same DrawOrder is reused,
        // so entries left from the first rebuild would show.
        foreach (var r in renderers) r.SortingOrder = -r.SortingOrder;
        order.Rebuild(engine.Renderers);

        var expected = renderers.OrderBy(r => r.SortingOrder).Select(r => r.GameObject.Name);   // LINQ's OrderBy is stable
        Assert.Equal(expected, order.Sorted.Select(r => r.GameObject.Name));
    }

    [Fact]
    public void Within_one_sorting_order_each_pictures_sprites_draw_together_and_orders_never_mix()
    {
        Sprite spark = Picture("spark"), ring = Picture("ring");
        // Within order 20 creation order gives way to grouping: ring2 moves up beside ring1, ahead
        // of spark1, and the label comes before both groups. "under" and "ball" share those
        // pictures but keep their places at 10 and 35.
        Add("ring1", 20, sprite: ring);
        Add("spark1", 20, sprite: spark);
        Add("label", 20, text: true);
        Add("ring2", 20, sprite: ring);
        Add("ball", 35, sprite: spark);
        Add("spark2", 20, sprite: spark);
        Add("under", 10, sprite: ring);

        Assert.Equal(new[] { "under", "label", "ring1", "ring2", "spark1", "spark2", "ball" }, Drawn());
    }
}
