using Salvo.Game.Play;

namespace Salvo.LevelForge.Board;

/// <summary>The generator's questions about a cell type, answered from the game's block table.</summary>
public static class BlockKindRules
{
    private static BlockKind Rules(EnumBlockType kind) => BlockKinds.Of(kind);

    /// <summary>Has a number that hits wear down; the level is won when none is left.</summary>
    public static bool IsBreakable(this EnumBlockType kind) => Rules(kind).BlocksWin;

    /// <summary>Never leaves the board, so balls never reach what only it shields.</summary>
    public static bool IsUnbreakable(this EnumBlockType kind) => Rules(kind).Unbreakable;

    /// <summary>Balls pass through; stored with a count of 0.</summary>
    public static bool IsTrigger(this EnumBlockType kind) => Rules(kind).IsTrigger;

    /// <summary>Stays put when the board slides down.</summary>
    public static bool IsFixed(this EnumBlockType kind) => Rules(kind) is { IsSolid: true, MovesDown: false };

    /// <summary>Only takes hits every other turn.</summary>
    public static bool IsMechanical(this EnumBlockType kind) => Rules(kind).IsMechanical;

    /// <summary>Counted, on the starting board, for the level's star scores.</summary>
    public static bool CountsForStars(this EnumBlockType kind) => Rules(kind).CountsForStars;

    /// <summary>Stops a ball (as opposed to empty cells and triggers).</summary>
    public static bool IsSolid(this EnumBlockType kind) => Rules(kind).IsSolid;

    public static bool IsTriangle(this EnumBlockType kind) => Rules(kind).IsTriangle;

    /// <summary>The same piece seen in a left-right mirror.</summary>
    public static EnumBlockType Mirrored(this EnumBlockType kind) => kind switch
    {
        EnumBlockType.BlockTriangleLU => EnumBlockType.BlockTriangleRU,
        EnumBlockType.BlockTriangleRU => EnumBlockType.BlockTriangleLU,
        EnumBlockType.BlockTriangleLB => EnumBlockType.BlockTriangleRB,
        EnumBlockType.BlockTriangleRB => EnumBlockType.BlockTriangleLB,
        _ => kind,
    };
}
