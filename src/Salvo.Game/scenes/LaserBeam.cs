using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>
/// A laser shot across the playfield along the effect's x axis, whichever way the effect is
/// turned: the beam reaches exactly from edge to edge, flashes thick and narrows as it fades, and
/// a flare bursts where it leaves the laser.
/// </summary>
public sealed class LaserBeam : Component
{
    public SpriteRenderer? Beam;
    public SpriteRenderer? Flare;
    /// <summary>The playfield's lower-left and upper-right corners in world units.</summary>
    public Vector2 BoardMin;
    public Vector2 BoardMax;
    public float Seconds = 0.4f;
    public float StartThickness = 1.5f;
    public float EndThickness = 0.3f;
    public float FlareStartScale = 0.8f;
    public float FlareEndScale = 2.2f;

    private float elapsed;
    private float beamLength;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Show(0f);
    }

    // The effect is turned after it is made, so the beam is fitted on its first frame, not when it wakes.
    protected override void Start()
    {
        if (Beam?.Sprite is not { } slice) return;
        var (from, to) = SpanAcrossBoard();
        beamLength = Math.Max(0f, to - from) / slice.WorldSize.X;
        Beam.Transform.LocalPosition = new Vector3((from + to) * 0.5f, 0f, 0f);
        Show(0f);
    }

    protected override void Update()
    {
        elapsed += Engine.Time.DeltaTime;
        Show(Math.Min(1f, elapsed / Seconds));
    }

    private void Show(float progress)
    {
        float fade = 1f - progress * progress;
        float narrow = 1f - (1f - progress) * (1f - progress) * (1f - progress);
        if (Beam is not null)
        {
            Beam.Transform.LocalScale = new Vector3(beamLength, StartThickness + (EndThickness - StartThickness) * narrow, 1f);
            Beam.Color = Beam.Color.WithAlpha(fade);
        }
        if (Flare is not null)
        {
            float scale = FlareStartScale + (FlareEndScale - FlareStartScale) * narrow;
            Flare.Transform.LocalScale = new Vector3(scale, scale, 1f);
            Flare.Color = Flare.Color.WithAlpha(fade);
        }
    }

    /// <summary>Where the effect's x axis enters and leaves the playfield, as distances along it from the effect.</summary>
    private (float From, float To) SpanAcrossBoard()
    {
        float radians = Transform.RotationZ * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        float from = float.NegativeInfinity, to = float.PositiveInfinity;
        Clip(origin.X, along.X, BoardMin.X, BoardMax.X, ref from, ref to);
        Clip(origin.Y, along.Y, BoardMin.Y, BoardMax.Y, ref from, ref to);
        return float.IsFinite(from) && float.IsFinite(to) && to > from ? (from, to) : (0f, 0f);
    }

    // One slab of the box: the stretch of the line whose coordinate lies between low and high.
    private static void Clip(float start, float step, float low, float high, ref float from, ref float to)
    {
        if (MathF.Abs(step) < 1e-5f)
        {
            if (start < low || start > high) to = from;
            return;
        }
        float a = (low - start) / step, b = (high - start) / step;
        from = Math.Max(from, Math.Min(a, b));
        to = Math.Min(to, Math.Max(a, b));
    }
}
