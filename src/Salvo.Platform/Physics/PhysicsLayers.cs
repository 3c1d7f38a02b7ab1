namespace Salvo.Platform.Physics;

/// <summary>
/// The 32 collision layers: names mapped to indices (the game asks for "Block" and "Wall" by name,
/// objects carry the index) and the matrix of which layers meet. Layer 0 is "Default"; every other
/// name takes the next free index the first time it is asked for, so the same start-up code always
/// gives the same numbers. All layers meet until told otherwise. Balls never meet balls whatever
/// the matrix says: the world sweeps balls against static shapes only.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>A mask of every layer.</summary>
    public const int All = ~0;

    private readonly string?[] names = new string?[Count];
    private readonly int[] meets = new int[Count];

    internal PhysicsLayers()
    {
        names[0] = "Default";
        Array.Fill(meets, All);
    }

    /// <summary>The index of layer <paramref name="name"/>, naming the next free index on first use.</summary>
    public int Index(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int free = -1;
        for (int k = 0; k < Count; k++)
        {
            if (names[k] == name) return k;
            if (free < 0 && names[k] is null) free = k;
        }
        if (free < 0) throw new InvalidOperationException($"All {Count} physics layers are named; cannot add '{name}'.");
        names[free] = name;
        return free;
    }

    /// <summary>The name of layer <paramref name="index"/>, or null while it has none.</summary>
    public string? NameOf(int index) => names[Check(index)];

    /// <summary>The mask of the named layers (naming any that are new).</summary>
    public int Mask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= 1 << Index(name);
        return mask;
    }

    public void SetCollision(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            meets[a] |= 1 << b;
            meets[b] |= 1 << a;
        }
        else
        {
            meets[a] &= ~(1 << b);
            meets[b] &= ~(1 << a);
        }
    }

    public bool Collide(int a, int b) => (meets[Check(a)] & (1 << Check(b))) != 0;

    /// <summary>The mask of the layers that layer <paramref name="layer"/> (a ball's, checked when it was set) meets.</summary>
    internal int MaskMetBy(int layer) => meets[layer];

    internal static int Check(int layer) =>
        (uint)layer < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Physics layers run from 0 to {Count - 1}.");
}
