using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The rescues: the shot undo, the ball recall and the revive after a loss.
public sealed partial class GameManager
{
    public const float RowBlastSeconds = 1f;
    /// <summary>The revive clears the loss row, the warning row and the row above them.</summary>
    public const int ReviveRows = 3;

    /// <summary>Stops the volley in flight and puts the board back as it was when the shot was fired.</summary>
    public void ReturnLoad()
    {
        Recover(0);
        ReturnStar();
        var snapshot = Snapshot;
        int rows = Math.Min(SnapshotRows, SceneHeight - 1);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < SceneWidth; column++)
                RestoreCell(snapshot, row, column);
    }

    // Only numbers and broken blocks come back; lock and trigger states stay as the shot left them.
    private void RestoreCell(BoardSnapshot snapshot, int row, int column)
    {
        int before = snapshot.Counts[row, column];
        if (BlockAt(row, column) is { } block)
        {
            if (block.count >= before) return;
            EffectFuyuan(block.BlockType, block.Transform);
            block.count = before;
            block.SetSprite();
            return;
        }
        if (snapshot.Templates[row, column] is not { } template) return;
        var restored = SpawnFromTemplate(template, row, column, snapshot.Positions[row, column], before);
        if (restored is not null) EffectFuyuan(restored.BlockType, restored.Transform);
    }

    /// <summary>Ends the volley at once: 1 calls the balls back and ends the turn as usual, 0 undoes the shot.</summary>
    public void Recover(int b)
    {
        StopAllRoutines();
        StopTimer();
        Engine.Time.TimeScale = 1f;
        isUpdateFire = false;
        fireCount = fireAddCount = fireExtraCount = 0;
        var home = (hasEndPos ? EndPosition : StartPosition)?.Transform.Position ?? new Vector3(0f, StartPositionY, 0f);
        // Every ball of the volley draws its speed, also one already gone from a game without
        // cosmetics, so both games go on with the same random numbers.
        foreach (var ball in BombSphereList)
        {
            float homeSpeed = BombSphere.HomeSpeed(Engine.Random);
            if (ball.IsAlive()) ball.MoveToTargetTween(home, homeSpeed);
        }
        StartRoutine(EndFire(b));
        canRecover = true;
    }

    /// <summary>The glow over a block whose number the undo gave back.</summary>
    public void EffectFuyuan(EnumBlockType type, Transform target)
    {
        if (!BlockKinds.IsTriangle((int)type))
        {
            PlayEffect(target.GameObject, "Effect_FuYuan_ZhengfanXing_01");
            return;
        }
        if (!Effects.TryGetValue("Effect_FuYuan_SanJiaoXing_01", out var template)) return;
        var effect = template.Instantiate(target);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalEulerAngles = BlockKinds.Of(type).Shape switch
        {
            BlockShape.TriangleLU => new Vector3(180f, 0f, 0f),
            BlockShape.TriangleLB => new Vector3(0f, -180f, 90f),
            BlockShape.TriangleRU => new Vector3(180f, 180f, 0f),
            _ => new Vector3(0f, -180f, 0f),
        };
        Engine.Destroy(effect, EffectSeconds);
    }

    /// <summary>The revive: the three bottom rows are blasted away (solid blocks score) and play goes on.</summary>
    public void RemoveThreeLine()
    {
        float y = 0f;
        for (int row = SceneHeight - 1; row >= SceneHeight - ReviveRows; row--)
        {
            for (int column = 0; column < SceneWidth; column++)
            {
                if (BlockAt(row, column) is not { } block) continue;
                var position = block.Transform.Position;
                y = position.Y;
                if (!block.isTrigger) SmashEvent(position);
                block.RemoveFromBoard();
            }
            PlayRowBlast(y);
        }
        currentSmashCount = 0;
        // The loss took the extra balls back; the counter still shows the volley before it.
        if (txtBallCount is not null) txtBallCount.Text = VolleyCountText();
        InputManager.Instance.EnableInput(true);
        SetSpherePositionActive(true);
        CheckProp3Level();
    }

    // The revive's blasts of this run, so the end of the run can take those still showing.
    private readonly List<GameObject> rowBlasts = new();

    private void PlayRowBlast(float y)
    {
        // A copy, so each of the three rows shows its own blast at once.
        if (BombEffect?.Origin is not { } template) return;
        var blast = template.Instantiate(BombEffect.Parent?.Transform, new Vector3(0f, y, 0f));
        blast.SetActive(false);
        blast.SetActive(true);
        Engine.Destroy(blast, RowBlastSeconds);
        rowBlasts.Add(blast);
    }
}
