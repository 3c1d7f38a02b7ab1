/*
 * Draws the dotted preview of a shot and decides whether the aim allows one. OnStartRayLineAction
 * turns an aim point into a unit Direction, then hands over to NormalPreview, which follows one
 * bounce off the walls, or to GoldenPreview, which follows up to three contacts with walls and
 * blocks. Both cast a ball-sized circle, turn the hit into the ball's centre, reflect the
 * direction there and spread pooled dots along each segment. They set canFire only once a contact
 * is found and the aim is steep enough; a rejected aim leaves that flag as it was.
 */
using System.Numerics;
using Salvo.Game.Scenes;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Play;

// The dotted aim preview: where the first ball goes, and whether a shot is allowed.
public sealed partial class GameManager
{
    /// <summary>
    /// Serves the cast, the step from surface to ball centre and the floor limit of the dots, so
    /// the three stay consistent only while they share this value.
    /// </summary>
    public const float CastRadius = 0.064f;
    /// <summary>
    /// A first cast that meets nothing within this distance makes the aim invalid.
    /// </summary>
    public const float CastReach = 30f;
    public const float RadiansToDegrees = 57.29578f;
    public static readonly Color GoldenDotColor = new(1f, 0.92f, 0.016f, 1f);

    public Vector3 DirPosition;

    public bool IsGoldenAim
    {
        get => isGoldenAim;
        set
        {
            isGoldenAim = value;
            if (GoldenAimArrow is not null)
            {
                // The arrow starts out unrotated, which stands for straight up, until the next aim
                // turns it.
                GoldenAimArrow.SetActive(value);
                if (value) GoldenAimArrow.Transform.LocalEulerAngles = Vector3.Zero;
            }
            SetLineColor(value ? GoldenDotColor : Color.White);
        }
    }

    public void SetLineColor(Color color)
    {
        // The pools are filled on demand; colouring empty ones would reach no dots.
        if (LinePointList.Count == 0) FillAimLinePools();
        foreach (var pool in new[] { LinePointList, Line1PointList, Line2PointList, LineEndPointList })
            foreach (var dot in pool)
                if (dot.GetComponent<SpriteRenderer>() is { } render) render.Color = color;
    }

    /// <summary>
    /// The arrow is switched only under golden aim and the end marker only while finishFire holds;
    /// otherwise each keeps its present state.
    /// </summary>
    public void ShowLineRay(bool show)
    {
        LineRay?.SetActive(show);
        if (isGoldenAim) GoldenAimArrow?.SetActive(show);
        if (finishFire) EndPosition?.SetActive(show);
    }

    public void ShowLineRay1(bool show)
    {
        LineRay1?.SetActive(show);
        if (finishFire) EndPosition_1?.SetActive(show);
    }

    public void ShowLineRay2(bool show)
    {
        LineRay2?.SetActive(show);
        if (finishFire) EndPosition_2?.SetActive(show);
    }

    /// <summary>Takes the whole dotted preview off the screen.</summary>
    public void HideAimPreview()
    {
        ShowLineRay(false);
        ShowLineRay1(false);
        ShowLineRay2(false);
    }

    /// <summary>Redraws the preview for an aim at <paramref name="aimPoint"/>; sets <see cref="canFire"/> when the aim is valid.</summary>
    public void OnStartRayLineAction(Vector3 aimPoint)
    {
        // These two calls come before the guard, so they happen even when the aim is then refused.
        UILevel.Instance?.SetTakesTouches(false);
        UIManager.Instance.HideFinger();
        if (!finishFire || StartPosition is null || EndPosition is null) return;
        var launch = StartPosition.Transform.Position;
        DirPosition = aimPoint;
        var towards = aimPoint - launch;
        // Normalizing a zero vector gives NaN, so an aim point practically on the launch point
        // leaves the previous Direction in place.
        if (towards.LengthSquared() < 1e-12f) return;
        Direction = Vector3.Normalize(towards);
        var d = new Vector2(Direction.X, Direction.Y);
        // Atan2 with X first measures the angle from straight up, and the minus sign turns the
        // arrow clockwise for aims to the right: equal X and Y give -45 degrees, straight up gives
        // 0.
        if (GoldenAimArrow is not null)
            GoldenAimArrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -MathF.Atan2(d.X, d.Y) * RadiansToDegrees);
        if (isGoldenAim) GoldenPreview(launch, d);
        else NormalPreview(launch, d);
    }

    private void NormalPreview(Vector3 launch, Vector2 d)
    {
        ShowLineRay1(false);
        ShowLineRay2(false);
        EndPosition_1?.SetActive(false);
        EndPosition_2?.SetActive(false);
        // A direction whose upward part is not above minDirection2DY is refused as too flat, even
        // if the cast hits a wall.
        if (!AimCast(launch, d, goldenLayers: false, out var hit) || d.Y <= minDirection2DY) return;
        var contact = ContactCentre(hit);
        EndPosition!.Transform.Position = contact;
        var reflected = Reflect(d, hit.Normal);
        if (LinePointList.Count == 0) FillAimLinePools();
        ShowLineRay(true);
        LayDots(LineEndPointList, contact, reflected, float.PositiveInfinity);
        LayDots(LinePointList, launch, d, Vector3.Distance(launch, EndPosition.Transform.Position));
        canFire = true;
    }

    private void GoldenPreview(Vector3 launch, Vector2 d)
    {
        if (!AimCast(launch, d, goldenLayers: true, out var first) || d.Y <= minDirection2DY) return;
        var c1 = ContactCentre(first);
        EndPosition!.Transform.Position = c1;
        var r1 = Reflect(d, first.Normal);
        ShowLineRay1(true);
        // Laid open-ended first, because it is not yet known whether a second contact exists; if
        // one does, the same dots are laid again and cut off there.
        LayDots(Line1PointList, c1, r1, float.PositiveInfinity);
        if (GoldenCast(c1, r1, out var second))
        {
            var c2 = ContactCentre(second);
            ShowAt(EndPosition_1, c2);
            LayDots(Line1PointList, c1, r1, Vector3.Distance(c1, c2));
            var r2 = Reflect(r1, second.Normal);
            ShowLineRay2(true);
            LayDots(Line2PointList, c2, r2, float.PositiveInfinity);
            if (GoldenCast(c2, r2, out var third))
            {
                var c3 = ContactCentre(third);
                ShowAt(EndPosition_2, c3);
                LayDots(Line2PointList, c2, r2, Vector3.Distance(c2, c3));
                var r3 = Reflect(r2, third.Normal);
                LayDots(LineEndPointList, new Vector3(third.Point, 0f), r3, float.PositiveInfinity);
            }
            else
            {
                // Without a third contact the second reflected line is withdrawn, along with the
                // marker that ShowLineRay2(true) had just switched on.
                ShowLineRay2(false);
                EndPosition_2?.SetActive(false);
                HideAll(LineEndPointList);
            }
        }
        else
        {
            // ShowLineRay1(true) switched this marker on before the second cast, so with no
            // contact to mark it has to go off again.
            EndPosition_1?.SetActive(false);
            ShowLineRay2(false);
            EndPosition_2?.SetActive(false);
            HideAll(LineEndPointList);
        }
        ShowLineRay(true);
        LayDots(LinePointList, launch, d, Vector3.Distance(launch, EndPosition.Transform.Position));
        canFire = true;
    }

    /// <summary>
    /// Dot k sits at <paramref name="start"/> + direction × 0.3k, shown only while 0.3k is short of
    /// <paramref name="length"/> and the whole dot lies on the playfield: an open-ended segment
    /// would otherwise run on through a wall, the ceiling or the floor.
    /// </summary>
    private void LayDots(List<GameObject> dots, Vector3 start, Vector2 direction, float length)
    {
        var (min, max) = PlayfieldBuilder.Inside(this);
        // The floor line lies a ball's radius below the launch line.
        min = new Vector2(min.X + MarkerArt.AimDotReach, min.Y - CastRadius + MarkerArt.AimDotReach);
        max -= new Vector2(MarkerArt.AimDotReach);
        for (int k = 1; k <= dots.Count; k++)
        {
            float along = LinePointDistance * k;
            var dot = dots[k - 1];
            var position = start + new Vector3(direction * along, 0f);
            dot.Transform.Position = position;
            // A dot exactly at the end is hidden too: with a length of 1 and steps of 0.3, the
            // dots at 0.3, 0.6 and 0.9 show and the one at 1.2 does not.
            dot.SetActive(length > along && position.X >= min.X && position.X <= max.X && position.Y >= min.Y && position.Y <= max.Y);
        }
    }

    private static void HideAll(List<GameObject> dots)
    {
        foreach (var dot in dots) dot.SetActive(false);
    }

    private static void ShowAt(GameObject? marker, Vector3 position)
    {
        if (marker is null) return;
        marker.Transform.Position = position;
        marker.SetActive(true);
    }

    /// <summary>
    /// Casts the ball's circle from <paramref name="origin"/> along <paramref name="direction"/>:
    /// against the walls only, or with golden aim against the blocks too.
    /// </summary>
    private bool AimCast(Vector3 origin, Vector2 direction, bool goldenLayers, out AimHit hit)
    {
        var layers = Engine.Physics.Layers;
        // The mask holds one bit per layer, so adding blocks for golden aim is an OR with a second
        // bit.
        int mask = 1 << layers.Index(SceneLayers.Wall);
        if (goldenLayers) mask |= 1 << layers.Index(SceneLayers.Block);
        if (!Engine.Physics.CircleCast(new Vector2(origin.X, origin.Y), CastRadius, direction, CastReach, mask, out var cast))
        {
            hit = default;
            return false;
        }
        hit = new AimHit(cast.Point.ToVector2(), cast.Normal.ToVector2());
        return true;
    }

    /// <summary>A golden segment's cast; a contact below the launch line is none, for the floor collects the ball first.</summary>
    private bool GoldenCast(Vector3 origin, Vector2 direction, out AimHit hit) =>
        AimCast(origin, direction, goldenLayers: true, out hit) && ContactCentre(hit).Y >= StartPositionY;

    /// <summary>
    /// The cast reports the point touched on the surface, and the ball's centre lies one radius out
    /// along the normal: a hit at X 3 with normal (-1, 0) gives X 2.936.
    /// </summary>
    private static Vector3 ContactCentre(AimHit hit) => new(hit.Point + hit.Normal * CastRadius, 0f);

    /// <summary>
    /// Mirrors d at a surface and needs a unit-length n to keep d's length: (0.6, 0.8) against
    /// normal (-1, 0) has dot product -0.6 and becomes (-0.6, 0.8).
    /// </summary>
    public static Vector2 Reflect(Vector2 d, Vector2 n) => d - 2f * Vector2.Dot(d, n) * n;
}
