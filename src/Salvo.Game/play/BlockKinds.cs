using System.Collections.Immutable;

namespace Salvo.Game.Play;

/// <summary>The one table of block types, indexed by the number stored in level files.</summary>
public static class BlockKinds
{
    private static readonly ImmutableArray<BlockKind> Table =
    [
        new(EnumBlockType.None, false, false, false, BlockShape.None, BlockLook.None, BlockBehaviour.None),
        new(EnumBlockType.BlockNormal, false, true, true, BlockShape.Square, BlockLook.Breakable, BlockBehaviour.Plain),
        new(EnumBlockType.BlockTriangleLU, false, true, true, BlockShape.TriangleLU, BlockLook.Breakable, BlockBehaviour.Plain),
        new(EnumBlockType.BlockTriangleLB, false, true, true, BlockShape.TriangleLB, BlockLook.Breakable, BlockBehaviour.Plain),
        new(EnumBlockType.BlockTriangleRU, false, true, true, BlockShape.TriangleRU, BlockLook.Breakable, BlockBehaviour.Plain),
        new(EnumBlockType.BlockTriangleRB, false, true, true, BlockShape.TriangleRB, BlockLook.Breakable, BlockBehaviour.Plain),
        new(EnumBlockType.BlockFixed, false, false, true, BlockShape.Square, BlockLook.Fixed, BlockBehaviour.Plain),
        new(EnumBlockType.BlockFixedMechanicalOpen, false, false, true, BlockShape.Square, BlockLook.MechanicalSteel, BlockBehaviour.Mechanical),
        new(EnumBlockType.BlockFixedMechanicalClose, false, false, false, BlockShape.Square, BlockLook.MechanicalSteel, BlockBehaviour.Mechanical),
        new(EnumBlockType.BlockMechanicalOpen, false, true, true, BlockShape.Square, BlockLook.Mechanical, BlockBehaviour.Mechanical),
        new(EnumBlockType.BlockMechanicalClose, false, true, false, BlockShape.Square, BlockLook.Mechanical, BlockBehaviour.Mechanical),
        new(EnumBlockType.BlockBomb, false, true, true, BlockShape.Square, BlockLook.Bomb, BlockBehaviour.Plain) { Explodes = true },
        new(EnumBlockType.BlockFixedRock, false, false, false, BlockShape.Square, BlockLook.Rock, BlockBehaviour.Plain) { Unbreakable = true },
        // Triggers move down with the board like blocks; balls pass through them, so they are never hit.
        new(EnumBlockType.BlockTrigger, true, true, false, BlockShape.PickupSensor, BlockLook.ExtraBall, BlockBehaviour.Pickup) { AtBottomRow = BottomRowFate.BecomesBall },
        new(EnumBlockType.BlockTriggerForRow, true, true, false, BlockShape.Sensor, BlockLook.RowLaser, BlockBehaviour.Laser) { AtBottomRow = BottomRowFate.Leaves },
        new(EnumBlockType.BlockTriggerForColumn, true, true, false, BlockShape.Sensor, BlockLook.ColumnLaser, BlockBehaviour.Laser) { SweepsColumn = true, AtBottomRow = BottomRowFate.Leaves },
        new(EnumBlockType.BlockTriggerForDiffuse, true, true, false, BlockShape.Sensor, BlockLook.Diffuser, BlockBehaviour.Diffuser),
    ];

    /// <summary>The highest type number: the table's rows past the empty cell.</summary>
    public static int TypeCount => Table.Length - 1;

    /// <summary>Every type from 0 (empty) to <see cref="TypeCount"/>, in number order.</summary>
    public static IReadOnlyList<BlockKind> All => Table;

    public static bool IsKnown(int type) => type >= 1 && type <= TypeCount;

    /// <summary>The kind of <paramref name="type"/>; an unknown number reads as an empty cell.</summary>
    public static BlockKind Of(int type) => type >= 0 && type < Table.Length ? Table[type] : Table[0];

    public static BlockKind Of(EnumBlockType type) => Of((int)type);

    public static bool IsTrigger(int type) => Of(type).IsTrigger;

    public static bool IsSolid(int type) => Of(type).IsSolid;

    public static bool IsTriangle(int type) => Of(type).IsTriangle;

    public static bool IsMechanical(int type) => Of(type).IsMechanical;

    /// <summary>The same mechanical block starting in the other state (open for closed, closed for open).</summary>
    public static BlockKind TwinOf(BlockKind mechanical)
    {
        if (!mechanical.IsMechanical) throw new ArgumentException($"{mechanical.Type} is not mechanical.", nameof(mechanical));
        return Table.First(k => k.IsMechanical && k.Look == mechanical.Look && k.MovesDown == mechanical.MovesDown
            && k.StartsHittable != mechanical.StartsHittable);
    }
}
