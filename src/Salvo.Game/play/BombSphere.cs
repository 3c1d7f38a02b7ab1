using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Physics;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

/// <summary>
/// A ball of the volley: flies at constant speed, has its direction kept off the flat and the
/// steep after every bounce, and glides to the collection point once it has landed.
/// </summary>
public sealed class BombSphere : Component
{
    public const float MinAngleDegrees = 5f;
    public const float MaxFallDegrees = 80f;
    public const int DiffuseLowestDegrees = 45;
    public const int DiffuseHighestDegrees = 134;

    public float mBombSpeed = 15f;
    public float MoveToTargetSpeed = 10f;
    public int damage = 1;
    public SpriteRenderer? mRender;
    public bool startMove;
    public Vector3 targetPosition;
    public float minDistance = 0.01f;
    public Ease easeType = Ease.InCubic;
    public float delay;
    public float speed = 2f;
    public Vector3[]? v_path;

    private Rigidbody? body;
    private CircleCollider? circle;

    public int Damage => damage;

    public Vector2 Velocity => body?.Velocity ?? Vector2.Zero;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        circle = GetComponent<CircleCollider>();
        mRender ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    public void FireDirection(Vector2 direction)
    {
        if (body is not null) body.Velocity = direction * mBombSpeed;
    }

    public void AccVelocity(float acc)
    {
        mBombSpeed *= acc;
        if (body is null || body.Velocity == Vector2.Zero) return;
        body.Velocity = Vector2.Normalize(body.Velocity) * mBombSpeed;
    }

    /// <summary>Throws the ball off upwards, at a whole number of degrees from 45 to 134.</summary>
    public void DiffuseFire()
    {
        if (body is null) return;
        body.Velocity = Vector2.Zero;
        float radians = Engine.Random.Range(DiffuseLowestDegrees, DiffuseHighestDegrees + 1) * MathF.PI / 180f;
        body.Velocity = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * mBombSpeed;
    }

    /// <summary>The ball stops where it is (it has landed).</summary>
    public void Halt()
    {
        if (body is not null) body.Velocity = Vector2.Zero;
    }

    public void DisableCollider()
    {
        if (circle is not null) circle.Enabled = false;
    }

    /// <summary>Takes the ball out of the physics and glides it to <paramref name="position"/>.</summary>
    public void MoveToTarget(Vector3 position)
    {
        StopBody();
        targetPosition = position;
        startMove = true;
    }

    /// <summary>Takes the ball out of the physics and the scene: its part in the volley is over.</summary>
    public void Retire()
    {
        StopBody();
        Engine.Destroy(GameObject);
    }

    /// <summary>A speed for the flight home of <see cref="MoveToTargetTween"/>.</summary>
    public static float HomeSpeed(GameRandom random) => random.Range(2.5f, 4f);

    /// <summary>Takes the ball out of the physics and flies it home along a curve at <paramref name="homeSpeed"/> (a recall or an undo).</summary>
    public void MoveToTargetTween(Vector3 position, float homeSpeed)
    {
        StopBody();
        startMove = false;
        targetPosition = position;
        var from = Transform.Position;
        var control = position + new Vector3(0f, 1.5f, 0f) + (from - position) / 3f;
        v_path = [from, control, position];
        speed = homeSpeed;
        var path = v_path;
        Engine.Tweens.Value(Transform, 0f, 1f, 1f / speed, t => Transform.Position = PathPoint(path, t))
            .SetEase(easeType).SetDelay(delay);
    }

    public void SetRender(Sprite sprite)
    {
        mRender ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (mRender is not null) mRender.Sprite = sprite;
    }

    protected override void Update()
    {
        if (!startMove) return;
        var position = Transform.Position;
        if (Vector3.Distance(position, targetPosition) > minDistance)
        {
            Transform.Position = position + (targetPosition - position) * (Engine.Time.DeltaTime * MoveToTargetSpeed);
            return;
        }
        startMove = false;
        Transform.Position = targetPosition;
        GameManager.Instance.ShowBallCount();
    }

    /// <summary>After leaving a wall or a block, keep the ball out of the flat band and off the steep fall.</summary>
    protected override void OnContactEnd(Contact contact)
    {
        if (body is null || contact.Other.GameObject.Tag is not ("ColliderWall" or "Block")) return;
        var corrected = CorrectDirection(body.Velocity);
        if (corrected is { } direction) body.Velocity = direction * mBombSpeed;
    }

    /// <summary>The corrected unit direction for a velocity, or null when it needs none.</summary>
    public static Vector2? CorrectDirection(Vector2 velocity)
    {
        if (velocity == Vector2.Zero) return null;
        var n = Vector2.Normalize(velocity);
        Vector2? result = null;
        float Angle() => MathF.Asin(MathF.Min(1f, MathF.Abs(n.Y))) * 57.29578f;
        if (n.X > 0f && n.Y > 0f && Angle() < MinAngleDegrees) n = Set(ref result, new Vector2(0.9961947f, 0.08715574f));
        if (n.X < 0f && n.Y > 0f && Angle() < MinAngleDegrees) n = Set(ref result, new Vector2(-0.99619466f, 0.08715588f));
        if (n.X < 0f && n.Y <= 0f && Angle() < MinAngleDegrees) n = Set(ref result, new Vector2(-0.9961947f, -0.08715581f));
        if (n.X < 0f && n.Y <= 0f && Angle() > MaxFallDegrees) n = Set(ref result, new Vector2(-0.17364813f, -0.9848078f));
        if (n.X >= 0f && n.Y <= 0f && Angle() < MinAngleDegrees) n = Set(ref result, new Vector2(0.99619466f, -0.08715603f));
        if (n.X >= 0f && n.Y <= 0f && Angle() > MaxFallDegrees) Set(ref result, new Vector2(0.17364815f, -0.9848077f));
        return result;
    }

    private static Vector2 Set(ref Vector2? result, Vector2 direction)
    {
        result = direction;
        return direction;
    }

    private void StopBody()
    {
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.Simulated = false;
        }
        DisableCollider();
    }

    // A smooth curve through the three points (Catmull-Rom with the ends doubled).
    private static Vector3 PathPoint(Vector3[] p, float t)
    {
        float along = Math.Clamp(t, 0f, 1f) * 2f;
        int segment = Math.Min(1, (int)along);
        float u = along - segment;
        var p0 = p[Math.Max(0, segment - 1)];
        var p1 = p[segment];
        var p2 = p[segment + 1];
        var p3 = p[Math.Min(2, segment + 2)];
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (u * u)
            + (3f * p1 - p0 - 3f * p2 + p3) * (u * u * u));
    }
}
