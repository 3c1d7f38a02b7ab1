using System.Numerics;
using Salvo.Bench.Physics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Device;

namespace Salvo.Bench.Frames;

/// <summary>
/// Turns the started level into a board that never ends: the physics bench's layout of fixed
/// blocks that cannot break, no floor collection (balls bounce off the floor for ever) and a
/// volley of balls already in flight in the open lower part of the playfield. The blocks carry
/// numbers real levels carry (the game has their texts made once) and are topped up before a
/// run of hits could break them.
/// </summary>
public static class StressBoard
{
    private const int FixedBlockType = 6;
    private const int Unbreakable = 2000;
    private const int TopUpBelow = 1000;

    public static void Build(GameManager session, int balls, GameRandom random)
    {
        session.ClearLevel();
        for (int row = 0; row < BenchScene.Rows; row++)
            for (int column = 0; column < BenchScene.Columns; column++)
                if (BenchScene.HasBlock(row, column)) session.SpawnBlock(new BlockData(FixedBlockType, Unbreakable), row, column);

        var floor = session.Engine.FindObject("Floor") ?? throw new InvalidOperationException("The scene has no Floor.");
        var collector = floor.GetComponent<ColliderFloor>() ?? throw new InvalidOperationException("The Floor has no ColliderFloor.");
        // Components cannot be removed; a disabled one hears no contacts, which is all it did.
        collector.Enabled = false;

        var template = session.BombShpereInstance ?? throw new InvalidOperationException("The session has no ball template.");
        for (int k = 0; k < balls; k++)
        {
            var position = new Vector3(random.Range(-2.6f, 2.6f), random.Range(-3.0f, -1.3f), 0f);
            var ball = template.Instantiate(session.BombGroup?.Transform, position);
            ball.Name = "Bomb" + k;
            var sphere = ball.GetComponent<BombSphere>()!;
            float angle = random.Range(20f, 160f) * MathF.PI / 180f;
            sphere.FireDirection(new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            session.BombSphereList.Add(sphere);
        }
    }

    /// <summary>Raises every block that has taken many hits back to its first number; allocates nothing.</summary>
    public static void TopUp(GameManager session)
    {
        for (int row = 0; row < BenchScene.Rows; row++)
            for (int column = 0; column < BenchScene.Columns; column++)
                if (session.BlockAt(row, column) is { count: < TopUpBelow } block) block.count = Unbreakable;
    }

    /// <summary>Balls still moving inside the walls: a check that none escaped or stalled.</summary>
    public static int InPlay(GameManager session)
    {
        int n = 0;
        foreach (var sphere in session.BombSphereList)
        {
            var p = sphere.Transform.Position;
            if (sphere.Velocity != Vector2.Zero && MathF.Abs(p.X) < BenchScene.WallX && p.Y < BenchScene.Ceiling && p.Y > BenchScene.SensorTop)
                n++;
        }
        return n;
    }
}
