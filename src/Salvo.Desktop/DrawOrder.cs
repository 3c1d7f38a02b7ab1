using Salvo.Platform.Rendering;

namespace Salvo.Desktop;

/// <summary>
/// The visible renderers in drawing order: by sorting order, ties in creation order.
/// Rebuilt every frame into reused storage so the loop allocates nothing once warm.
/// </summary>
public sealed class DrawOrder
{
    private readonly List<Renderer> sorted = new();
    private long[] keys = new long[256];

    public IReadOnlyList<Renderer> Sorted => sorted;

    public void Rebuild(IReadOnlyList<Renderer> renderers)
    {
        sorted.Clear();
        int count = renderers.Count;
        if (keys.Length < count) keys = new long[Math.Max(count, keys.Length * 2)];
        int visible = 0;
        for (int k = 0; k < count; k++)
        {
            var r = renderers[k];
            // The list index in the low half makes the sort stable without a stable algorithm.
            if (r.IsVisible) keys[visible++] = ((long)r.SortingOrder << 32) + k;
        }
        Array.Sort(keys, 0, visible);
        for (int k = 0; k < visible; k++)
            sorted.Add(renderers[(int)(keys[k] & 0xFFFF_FFFF)]);
    }
}
