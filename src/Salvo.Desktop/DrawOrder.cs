using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// The visible renderers in drawing order, sorted once per frame: by sorting order; within one
/// sorting order, the sprites of one picture together (so the GPU gets one draw call per picture
/// rather than one per texture switch), pictures in the order they were first drawn, and each
/// picture's sprites, like the texts, in creation order. Rebuilt every frame into reused storage
/// so the loop allocates nothing once warm.
/// </summary>
public sealed class DrawOrder
{
    private const int IndexBits = 20;
    private const int GroupBits = 12;
    private const int MaxGroups = 1 << GroupBits;

    private readonly List<Renderer> sorted = new();
    // Group 0 is the texts (and sprites without a picture); a picture keeps its group while it is drawn.
    private readonly Dictionary<Sprite, int> groups = new(ReferenceEqualityComparer.Instance);
    private long[] keys = new long[256];

    public IReadOnlyList<Renderer> Sorted => sorted;

    public void Rebuild(IReadOnlyList<Renderer> renderers)
    {
        sorted.Clear();
        int count = renderers.Count;
        if (keys.Length < count) keys = new long[Math.Max(count, keys.Length * 2)];
        // Pictures made and dropped at run time would use the groups up; starting over only reorders batches.
        if (groups.Count >= MaxGroups - 1) groups.Clear();
        bool grouped = count < 1 << IndexBits;
        int visible = 0;
        for (int k = 0; k < count; k++)
        {
            var r = renderers[k];
            if (!r.IsVisible) continue;
            long group = grouped ? GroupOf(r) : 0;
            // The list index in the low bits makes the sort stable without a stable algorithm.
            keys[visible++] = ((long)r.SortingOrder << 32) + (group << IndexBits) + k;
        }
        Array.Sort(keys, 0, visible);
        for (int k = 0; k < visible; k++)
            sorted.Add(renderers[(int)(keys[k] & ((1L << IndexBits) - 1))]);
    }

    private int GroupOf(Renderer renderer)
    {
        if (renderer is not SpriteRenderer { Sprite: { } sprite }) return 0;
        if (groups.TryGetValue(sprite, out int group)) return group;
        group = groups.Count + 1;
        groups[sprite] = group;
        return group;
    }
}
