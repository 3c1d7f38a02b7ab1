namespace Salvo.Game.Play;

/// <summary>Facts about block types that several systems ask.</summary>
public static class BlockKinds
{
    public const int TypeCount = 16;

    /// <summary>Pickups, lasers and diffusers: balls pass through them.</summary>
    public static bool IsTrigger(int type) => type is >= 13 and <= 16;

    public static bool IsTriangle(int type) => type is >= 2 and <= 5;

    public static bool IsMechanical(int type) => type is >= 7 and <= 10;

    /// <summary>Closed mechanical blocks and rocks take no damage; triggers are passed, not hit.</summary>
    public static bool StartsHittable(int type) => type is not (8 or 10 or 12) && !IsTrigger(type);

    /// <summary>Fixed mechanical, fixed and rock blocks never move down.</summary>
    public static bool MovesDown(int type) => type is not (6 or 7 or 8 or 12);
}
