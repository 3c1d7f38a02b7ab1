namespace Salvo.LevelForge.Board;

/// <summary>Cell types exactly as the game's level files number them.</summary>
public enum BlockKind
{
    Empty = 0,
    Square = 1,
    TriangleLU = 2,
    TriangleLB = 3,
    TriangleRU = 4,
    TriangleRB = 5,
    Fixed = 6,
    FixedMechOpen = 7,
    FixedMechClosed = 8,
    MechOpen = 9,
    MechClosed = 10,
    Bomb = 11,
    Rock = 12,
    ExtraBall = 13,
    RowLaser = 14,
    ColumnLaser = 15,
    Diffuser = 16,
}

/// <summary>What the game's block table says of each kind.</summary>
public static class BlockKindRules
{
    private static Salvo.Game.Play.BlockKind Rules(BlockKind kind) => Salvo.Game.Play.BlockKinds.Of((int)kind);

    /// <summary>Has a number that hits wear down; the level is won when none is left.</summary>
    public static bool IsBreakable(this BlockKind kind) => Rules(kind).BlocksWin;

    /// <summary>Balls pass through; stored with a count of 0.</summary>
    public static bool IsTrigger(this BlockKind kind) => Rules(kind).IsTrigger;

    /// <summary>Stays put when the board slides down.</summary>
    public static bool IsFixed(this BlockKind kind) => Rules(kind) is { IsSolid: true, MovesDown: false };

    /// <summary>Only takes hits every other turn.</summary>
    public static bool IsMechanical(this BlockKind kind) => Rules(kind).IsMechanical;

    /// <summary>Counted, on the starting board, for the level's star scores.</summary>
    public static bool CountsForStars(this BlockKind kind) => Rules(kind).CountsForStars;

    /// <summary>Stops a ball (as opposed to empty cells and triggers).</summary>
    public static bool IsSolid(this BlockKind kind) => Rules(kind).IsSolid;

    public static bool IsTriangle(this BlockKind kind) => Rules(kind).IsTriangle;

    /// <summary>The same piece seen in a left-right mirror.</summary>
    public static BlockKind Mirrored(this BlockKind kind) => kind switch
    {
        BlockKind.TriangleLU => BlockKind.TriangleRU,
        BlockKind.TriangleRU => BlockKind.TriangleLU,
        BlockKind.TriangleLB => BlockKind.TriangleRB,
        BlockKind.TriangleRB => BlockKind.TriangleLB,
        _ => kind,
    };
}
