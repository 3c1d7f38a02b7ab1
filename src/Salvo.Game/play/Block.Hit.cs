/*
 * Turns a ball's contact with a block into damage, effects and, once the number is used up, the
 * break. OnContactBegin lowers count, has SetSprite redraw the block and calls Break, which turns
 * the collider off, reports the smash to the session and gets the block off the board. An
 * exploding kind clears its row first and holds its own cell until BombRemovalDelay has passed;
 * other kinds empty theirs at once.
 */
using System.Numerics;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Platform.Audio;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;

namespace Salvo.Game.Play;

// A ball striking a block: damage, effects, sound, and the break (a bomb takes its whole row along).
public partial class Block
{
    public const float BombRemovalDelay = 0.18f;
    public static readonly Vector2 BombReach = new(20f, 0.1f);

    public AudioSource? mAudio;
    public AudioClip[] mAudioClips = [];

    private readonly List<PhysicsShape> rowShapes = new();

    protected override void OnContactBegin(Contact contact)
    {
        // A count at or below zero ends the method, so a bomb waiting out its removal delay cannot
        // break a second time.
        if (contact.Other.GameObject.Tag != SceneLayers.BallTag || !canHit || count <= 0) return;
        var session = GameManager.Instance;
        if (contact.Other.GetComponent<BombSphere>() is { } ball)
        {
            // The field is written directly, so the redraw that the Count setter would do has to
            // follow by hand.
            count -= ball.Damage;
            SetSprite();
            ShowHitEffects(session, new Vector3(contact.Point, 0f));
        }
        if (count <= 0) Break(session);
        if (!Kind.Unbreakable && canHit && !isTrigger)
        {
            ShowColor();
            AudioManager.Instance.PlayBlockAudio();
        }
        // SetSprite returns before writing the number when the block has no pictures, so the label
        // is brought up to date here.
        if (count > 0) WriteCount();
    }

    private void ShowHitEffects(GameManager session, Vector3 point)
    {
        if (session.EffectPool is not { } pool) return;
        if (session.Effects.TryGetValue("Effect_dot", out var dot))
            pool.Show(dot, Transform, point, GameManager.EffectSeconds);
        var kind = Kind;
        if (!kind.IsTriangle)
        {
            session.PlayEffect(GameObject, "Effect_Bingkuai_ShouJi_01");
            return;
        }
        if (!session.Effects.TryGetValue("Effect_Bingkuai_ShouJi_02", out var template)) return;
        var effect = pool.ShowLocal(template, Transform, Vector3.Zero, GameManager.EffectSeconds);
        // Turns the effect's first child to suit the triangle's shape; only TriangleRB reaches the
        // default arm, because other shapes returned above.
        if (effect.Transform.ChildCount > 0)
            effect.Transform.GetChild(0).LocalEulerAngles = kind.Shape switch
            {
                BlockShape.TriangleLU => new Vector3(90f, 0f, 0f),
                BlockShape.TriangleLB => new Vector3(90f, -90f, 0f),
                BlockShape.TriangleRU => new Vector3(-90f, 90f, 90f),
                _ => new Vector3(90f, -90f, 90f),
            };
    }

    private void Break(GameManager session)
    {
        AudioManager.Instance.PlayPosuiAudio();
        // The collider goes off before anything else, since a bomb's object stays in the scene for
        // another 0.18 seconds.
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        if (Kind.Explodes) Explode(session);
        session.SmashEvent(Transform.Position);
        if (Kind.Explodes)
        {
            Engine.Destroy(GameObject, BombRemovalDelay);
            // Uses the same delay as the destruction, so the cell stays occupied for as long as
            // the bomb exists.
            Invoke(nameof(LeaveBoard), BombRemovalDelay);
            return;
        }
        RemoveFromBoard();
    }

    /// <summary>Every block of the bomb's row goes with it, whatever its kind, and each counts as broken.</summary>
    private void Explode(GameManager session)
    {
        if (Transform.Find("BombEffect")?.GameObject is { } blast)
        {
            blast.SetActive(true);
            // Moved out from under the bomb, because a child would be destroyed together with it
            // before EffectSeconds had run.
            blast.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            Engine.Destroy(blast, GameManager.EffectSeconds);
        }
        if (mAudio is not null && mAudioClips.Length >= 2)
        {
            mAudio.Clip = mAudioClips[1];
            mAudio.Play();
        }
        var position = Transform.Position;
        rowShapes.Clear();
        int mask = 1 << Engine.Physics.Layers.Index(SceneLayers.Block);
        // The box is wide and very flat, which keeps it to the bomb's own row; triggers are
        // included, so pickups and lasers go too.
        Engine.Physics.OverlapBox(new Vector2(position.X, position.Y), BombReach, mask, rowShapes, includeTriggers: true);
        foreach (var shape in rowShapes)
        {
            var other = shape.Collider?.GameObject;
            if (other is null || other == GameObject || other.IsDestroyed) continue;
            session.SmashEvent(other.Transform.Position);
            if (other.GetComponent<Block>() is { } block && session.GameBlocks[block.i, block.j] == other)
                session.GameBlocks[block.i, block.j] = null;
            if (shape.Collider is { } collider) collider.Enabled = false;
            // Destroyed directly and not through Break, so a second bomb in the row does not set
            // off its own explosion.
            Engine.Destroy(other);
        }
    }

    /// <summary>Destroyed at the end of the frame; its cell reads empty at once.</summary>
    public void RemoveFromBoard()
    {
        Engine.Destroy(GameObject);
        LeaveBoard();
    }

    /// <summary>The block's cell is empty from now on.</summary>
    public void LeaveBoard()
    {
        var session = GameManager.Instance;
        // The cell is cleared only while it still holds this object, so a late call cannot wipe
        // out a block that has since taken the place.
        if (i >= 0 && j >= 0 && i < session.GameBlocks.GetLength(0) && j < session.GameBlocks.GetLength(1)
            && session.GameBlocks[i, j] == GameObject)
            session.GameBlocks[i, j] = null;
    }
}
