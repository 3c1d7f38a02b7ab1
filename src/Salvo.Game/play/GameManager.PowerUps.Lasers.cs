using System.Numerics;
using Salvo.Game.Scenes;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Physics;

namespace Salvo.Game.Play;

// Power-up 4: row and column lasers dropped on empty cells in line with blocks.
public sealed partial class GameManager
{
    public const int MaxLasersPerUse = 4;
    public const int MaxColumnLasersPerUse = 2;

    /// <summary>
    /// Up to four lasers, at most two of them column lasers, on random empty cells that share a row or a
    /// column with a solid block and look out to the playfield's edge past no block.
    /// </summary>
    public void OnProp4()
    {
        TakeFromStock(4);
        TriggerAddList.Clear();
        TriggerCoordinateList.Clear();
        BlockCoordinateList.Clear();
        // Cells emptied since the snapshot stay out: an undo would put their block back under the laser.
        for (int row = 0; row < SceneHeight - 1; row++)
            for (int column = 0; column < SceneWidth; column++)
            {
                var block = BlockAt(row, column);
                if (block is null && tempType[row, column] is null) TriggerCoordinateList.Add(new BlockCoordinate(row, column));
                else if (block is { isTrigger: false }) BlockCoordinateList.Add(new BlockCoordinate(row, column));
            }
        int[] order = GetIndexRandomNum(0, TriggerCoordinateList.Count);
        triggerCount = triggerRCount = 0;
        foreach (int index in order)
        {
            if (triggerCount >= MaxLasersPerUse) break;
            var cell = TriggerCoordinateList[index];
            var laser = LaserInLineWith(cell);
            if (laser != EnumBlockType.None && LooksOutPastNoBlock(cell)) PlaceLaser(cell, laser);
        }
        // A laser in reach can cut through the blocks that walled the rest in.
        RefreshNoReachHint();
    }

    /// <summary>The laser a cell receives from the first listed block in its column (while column lasers are left) or its row.</summary>
    private EnumBlockType LaserInLineWith(BlockCoordinate cell)
    {
        foreach (var block in BlockCoordinateList)
        {
            if (block.y == cell.y && triggerRCount < MaxColumnLasersPerUse) return EnumBlockType.BlockTriggerForColumn;
            if (block.x == cell.x) return EnumBlockType.BlockTriggerForRow;
        }
        return EnumBlockType.None;
    }

    /// <summary>
    /// A ray from the cell straight away from the world origin, over every layer and without limit,
    /// meets no block first. The ray sees every collider on the board, the triggers among them
    /// (pickups, lasers, diffusers, which carry the block tag too), so a laser placed earlier in the
    /// same use stands in the way of the cells behind it.
    /// </summary>
    private bool LooksOutPastNoBlock(BlockCoordinate cell)
    {
        var centre = CellCentre(cell.x, cell.y);
        var from = new Vector2(centre.X, centre.Y);
        if (!Engine.Physics.RayCast(from, from, double.PositiveInfinity, PhysicsLayers.All, out var hit, includeTriggers: true)) return true;
        return hit.Collider?.GameObject.Tag != SceneLayers.BlockTag;
    }

    private void PlaceLaser(BlockCoordinate cell, EnumBlockType type)
    {
        var laser = SpawnBlock(new BlockData((int)type, 0), cell.x, cell.y);
        if (laser is null) return;
        triggerCount++;
        if (type == EnumBlockType.BlockTriggerForColumn) triggerRCount++;
        PlayEffect(laser.GameObject, "Effect_DaoJu_HuoDeJiGuang_01");
        laser.InitColor();
        TriggerAddList.Add(laser.GameObject);
    }

    /// <summary>
    /// The numbers from <paramref name="minValue"/> up to <paramref name="maxValue"/> - 1 in a random
    /// order. A draw never takes the last number still in the pool, so the order is not uniform: two
    /// numbers always come out ascending, and the largest never comes first.
    /// </summary>
    public int[] GetIndexRandomNum(int minValue, int maxValue)
    {
        int n = Math.Abs(maxValue - minValue);
        var pool = new int[n];
        if (minValue < maxValue)
            for (int k = 0; k < n; k++) pool[k] = minValue + k;
        // A generator of its own, seeded from the session's, keeps runs started with a seed repeatable.
        var random = new GameRandom((ulong)(Engine.Random.NextDouble() * (1UL << 53)));
        var result = new int[n];
        for (int i = 0, m = n - 1; i < n; i++, m--)
        {
            int k = random.Range(0, m);
            result[i] = pool[k];
            pool[k] = pool[n - 1 - i];
        }
        return result;
    }
}
