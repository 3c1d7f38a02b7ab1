using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;

namespace Salvo.Game.Mechanics;

/// <summary>
/// A row or column laser: every ball that passes through it takes one point off every hittable
/// block of its row or column, whatever the ball's damage.
/// </summary>
public sealed class BlockTriggerForRowOrCol : TouchTrigger
{
    public const string BeamEffect = "Effect_DaoJu_JiGuang_01";
    public const float BeamSeconds = 2f;
    /// <summary>The name a copy of the column laser's template receives.</summary>
    public const string ColumnCopyName = "BlockTriggerForColumn(Clone)";
    /// <summary>Turns the horizontal beam upright.</summary>
    public static readonly Vector3 UprightBeam = new(-180f, -90f, 90f);
    public static readonly Vector2 RowReach = new(20f, 0.1f);
    public static readonly Vector2 ColumnReach = new(0.1f, 40f);

    public GameObject? TriggerEffect;

    private readonly List<PhysicsShape> reached = new();

    protected override BlockBehaviour Behaviour => BlockBehaviour.Laser;

    protected override void OnBallPassed(Collider ball)
    {
        var session = GameManager.Instance;
        ShowBeam(session);
        var position = Transform.Position;
        var reach = Kind.SweepsColumn ? ColumnReach : RowReach;
        int mask = 1 << Engine.Physics.Layers.Index(SceneLayers.Block);
        reached.Clear();
        Engine.Physics.OverlapBox(new Vector2(position.X, position.Y), reach, mask, reached, includeTriggers: true);
        foreach (var shape in reached)
        {
            var other = shape.Collider?.GameObject;
            if (other is null || other == GameObject || other.IsDestroyed) continue;
            if (other.GetComponent<Block>() is { canHit: true, count: > 0 } block) TakePoint(session, block);
        }
    }

    private void ShowBeam(GameManager session)
    {
        if (!Engine.Options.Cosmetics || !session.Effects.TryGetValue(BeamEffect, out var template)) return;
        var beam = template.Instantiate(Transform);
        beam.Transform.LocalPosition = Vector3.Zero;
        if (GameObject.Name == ColumnCopyName) beam.Transform.LocalEulerAngles = UprightBeam;
        Engine.Destroy(beam, BeamSeconds);
    }

    private static void TakePoint(GameManager session, Block block)
    {
        block.count--;
        block.SetSprite();
        block.ShowColor();
        if (block.count > 0)
        {
            block.WriteCount();
            return;
        }
        session.SmashEvent(block.Transform.Position);
        // Later balls of this step pass where it was, as they do through a block broken by a hit.
        if (block.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        block.RemoveFromBoard();
    }
}
