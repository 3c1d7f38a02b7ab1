using System.Numerics;
using Salvo.Platform.Device;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art;

/// <summary>
/// Damage for one block outline, in two stages laid on the same picture one after the other:
/// a couple of jagged cracks running in from the rim, then more cracks, branches and chipped
/// corners. A fixed seed keeps the pattern identical on every run, and since the second stage
/// adds to the first a block visibly gets worse. The cracks are painted once and stamped onto
/// each shade.
/// </summary>
internal sealed class Damage
{
    private const int FirstCracks = 2;
    private const int AllCracks = 5;
    private static readonly Paint Groove = Color.Black.WithAlpha(0.5f);
    private static readonly Paint Lip = Color.White.WithAlpha(0.28f);

    private readonly PixelCanvas _first = BlockArt.NewCanvas();
    private readonly PixelCanvas _worse = BlockArt.NewCanvas();
    private readonly List<(Vector2[] Cut, Vector2[] Broken)> _notches = new();

    public Damage(Silhouette shape, int seed)
    {
        var random = new GameRandom((ulong)seed);
        var cracks = new Vector2[AllCracks][];
        for (int k = 0; k < AllCracks; k++)
        {
            cracks[k] = PlanCrack(shape, random, k);
            Engrave(k < FirstCracks ? _first : _worse, cracks[k], 0.013f);
        }

        foreach (var crack in cracks) Engrave(_worse, PlanBranch(crack, random), 0.008f);
        PlanNotches(shape, random);
    }

    /// <summary>Damaged: the first cracks.</summary>
    public void Crack(PixelCanvas block) => block.Stamp(_first, Blend.Atop);

    /// <summary>Badly damaged, on a block already cracked: more cracks and the chips.</summary>
    public void Break(PixelCanvas block)
    {
        block.Stamp(_worse, Blend.Atop);
        foreach (var (cut, broken) in _notches)
        {
            block.FillPolygon(cut, Paint.Eraser);
            block.DrawPolyline(broken, 0.009f, Groove.Atop());
        }
    }

    /// <summary>A crack from a point on the rim towards the centre, wandering a little at every step.</summary>
    private static Vector2[] PlanCrack(Silhouette shape, GameRandom random, int index)
    {
        var corners = shape.Corners;
        // Spread the starts round the rim by the golden ratio so cracks never bunch up.
        float around = (index * 0.618f + 0.13f) % 1f * corners.Length;
        int edge = (int)around;
        var start = Vector2.Lerp(corners[edge], corners[(edge + 1) % corners.Length], around - edge);
        var toCentre = shape.Centroid - start;
        float length = toCentre.Length() * random.Range(0.55f, 0.8f);
        float course = MathF.Atan2(toCentre.Y, toCentre.X) + random.Range(-0.3f, 0.3f);
        return Wander(start, course, length, 6, random);
    }

    private static Vector2[] PlanBranch(Vector2[] crack, GameRandom random)
    {
        int at = random.Range(2, 4);
        var along = crack[at + 1] - crack[at];
        float side = random.Value < 0.5f ? -1f : 1f;
        float course = MathF.Atan2(along.Y, along.X) + side * random.Range(0.5f, 0.9f);
        return Wander(crack[at], course, random.Range(0.04f, 0.07f), 3, random);
    }

    /// <summary>A jagged path: each step turns off the course by a random angle, then returns to it.</summary>
    private static Vector2[] Wander(Vector2 start, float course, float length, int steps, GameRandom random)
    {
        var points = new Vector2[steps + 1];
        points[0] = start;
        for (int s = 1; s <= steps; s++)
        {
            float heading = course + random.Range(-0.7f, 0.7f);
            points[s] = points[s - 1] + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * (length / steps);
        }

        return points;
    }

    /// <summary>A dark groove with a faint lit lip below it, both thinning towards the tip.</summary>
    private static void Engrave(PixelCanvas layer, Vector2[] path, float width)
    {
        var lower = path.Select(p => p + new Vector2(0.003f, -0.004f)).ToArray();
        layer.DrawPolyline(lower, width * 0.6f, Lip, width * 0.15f);
        layer.DrawPolyline(path, width, Groove, width * 0.2f);
    }

    /// <summary>
    /// Two notches: at opposite square corners, or for a triangle at its right angle and in its
    /// long edge, since chipping an acute tip just blunts it.
    /// </summary>
    private void PlanNotches(Silhouette shape, GameRandom random)
    {
        var corners = shape.Corners;
        int n = corners.Length;
        int first = n == 3 ? RightAngle(corners) : random.Range(0, n);
        CornerNotch(corners, first, random);
        if (n == 3) EdgeNotch(corners[(first + 1) % n], corners[(first + 2) % n], shape.Centroid, random);
        else CornerNotch(corners, (first + n / 2) % n, random);
    }

    private void CornerNotch(Vector2[] corners, int at, GameRandom random)
    {
        int n = corners.Length;
        var corner = corners[at];
        var toNext = Vector2.Normalize(corners[(at + 1) % n] - corner);
        var toPrev = Vector2.Normalize(corners[(at + n - 1) % n] - corner);
        var a = corner + toNext * random.Range(0.06f, 0.08f);
        var b = corner + toPrev * random.Range(0.05f, 0.07f);
        // Pushing the dent past the straight cut keeps the notch convex yet jagged.
        var dent = Vector2.Lerp(a, b, random.Range(0.35f, 0.65f)) + Vector2.Normalize(toNext + toPrev) * random.Range(0.012f, 0.02f);
        var outside = corner - (toNext + toPrev) * 0.05f;
        _notches.Add(([outside, a, dent, b], [a, dent, b]));
    }

    private void EdgeNotch(Vector2 from, Vector2 to, Vector2 centre, GameRandom random)
    {
        var along = Vector2.Normalize(to - from);
        var inward = new Vector2(-along.Y, along.X);
        if (Vector2.Dot(inward, centre - from) < 0f) inward = -inward;
        var at = Vector2.Lerp(from, to, random.Range(0.4f, 0.6f));
        // Lopsided sides, so on a diagonal edge the bite does not read as a stair step.
        var left = at - along * random.Range(0.04f, 0.05f);
        var right = at + along * random.Range(0.018f, 0.024f);
        var dent = at + inward * random.Range(0.02f, 0.025f) + along * 0.008f;
        var lift = -inward * 0.03f;
        _notches.Add(([left + lift, right + lift, right, dent, left], [right, dent, left]));
    }

    private static int RightAngle(Vector2[] corners)
    {
        int best = 0;
        float squarest = float.MaxValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = Vector2.Normalize(corners[(i + 1) % corners.Length] - corners[i]);
            var b = Vector2.Normalize(corners[(i + corners.Length - 1) % corners.Length] - corners[i]);
            float off = MathF.Abs(Vector2.Dot(a, b));
            if (off < squarest) (best, squarest) = (i, off);
        }

        return best;
    }
}
