namespace Salvo.Game.Play;

/// <summary>
/// What one block type is: how it moves, whether balls damage it or pass it, its collider, its pictures and its behaviour.
/// The traits set after the columns are the rarer ones, false for most kinds.
/// </summary>
public sealed record BlockKind(
    EnumBlockType Type,
    bool IsTrigger,
    bool MovesDown,
    bool StartsHittable,
    BlockShape Shape,
    BlockLook Look,
    BlockBehaviour Behaviour)
{
    public int Number => (int)Type;

    /// <summary>Balls bounce off it without wearing its number down: it has none, it never breaks and never flashes.</summary>
    public bool Unbreakable { get; init; }

    /// <summary>Breaking it blasts its whole row.</summary>
    public bool Explodes { get; init; }

    /// <summary>A laser that sweeps its column rather than its row.</summary>
    public bool SweepsColumn { get; init; }

    /// <summary>Balls bounce off it (anything on the board that is not a trigger).</summary>
    public bool IsSolid => Type != EnumBlockType.None && !IsTrigger;

    /// <summary>Counted in the level's block count that sets the star thresholds.</summary>
    public bool CountsForStars => IsSolid;

    /// <summary>A level is not won while one of these is left above the bottom row.</summary>
    public bool BlocksWin => IsSolid && !Unbreakable;

    public bool IsTriangle => Shape is BlockShape.TriangleLU or BlockShape.TriangleLB or BlockShape.TriangleRU or BlockShape.TriangleRB;

    public bool IsMechanical => Behaviour == BlockBehaviour.Mechanical;

    /// <summary>Row and column lasers.</summary>
    public bool IsLaser => Behaviour == BlockBehaviour.Laser;
}

/// <summary>The collider a block's template carries.</summary>
public enum BlockShape
{
    None,
    Square,
    TriangleLU,
    TriangleLB,
    TriangleRU,
    TriangleRB,
    /// <summary>A sensor smaller than a cell, so a ball has to pass through the ring.</summary>
    PickupSensor,
    /// <summary>A cell-sized sensor.</summary>
    Sensor,
}

/// <summary>Which picture set the art paints for a type.</summary>
public enum BlockLook
{
    None,
    Breakable,
    Fixed,
    MechanicalSteel,
    Mechanical,
    Bomb,
    Rock,
    ExtraBall,
    RowLaser,
    ColumnLaser,
    Diffuser,
}

/// <summary>The component a block's template carries.</summary>
public enum BlockBehaviour
{
    None,
    Plain,
    Mechanical,
    Pickup,
    Laser,
    Diffuser,
}
