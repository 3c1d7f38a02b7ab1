namespace Salvo.Game.Play;

/// <summary>
/// What one block type is: how it moves, whether balls damage it or pass it, its collider, its pictures and its behaviour.
/// The traits set after the columns are the rarer ones; most kinds leave them at their defaults.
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

    /// <summary>What a turn end that finds it in the bottom row does with it.</summary>
    public BottomRowFate AtBottomRow { get; init; }

    /// <summary>Balls bounce off it (anything on the board that is not a trigger).</summary>
    public bool IsSolid => Behaviour != BlockBehaviour.None && !IsTrigger;

    /// <summary>Counted in the level's block count that sets the star thresholds.</summary>
    public bool CountsForStars => IsSolid;

    /// <summary>A level is not won while one of these is left above the bottom row.</summary>
    public bool BlocksWin => IsSolid && !Unbreakable;

    public bool IsTriangle => Shape is BlockShape.TriangleLU or BlockShape.TriangleLB or BlockShape.TriangleRU or BlockShape.TriangleRB;

    public bool IsMechanical => Behaviour == BlockBehaviour.Mechanical;

    /// <summary>Row and column lasers.</summary>
    public bool IsLaser => Behaviour == BlockBehaviour.Laser;
}
