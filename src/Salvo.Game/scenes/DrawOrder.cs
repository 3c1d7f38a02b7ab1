namespace Salvo.Game.Scenes;

/// <summary>Sorting orders of the world's renderers, back to front.</summary>
public static class DrawOrder
{
    public const int Playfield = 0;
    public const int Walls = 1;
    public const int Warning = 2;
    /// <summary>Halos behind a block's picture.</summary>
    public const int BlockGlow = 9;
    public const int Block = 10;
    public const int BlockFlash = 11;
    public const int BlockBadge = 12;
    /// <summary>Laser beams cross the blocks but leave their numbers readable.</summary>
    public const int Beam = 12;
    public const int BlockNumber = 13;
    public const int Effect = 20;
    public const int AimDots = 25;
    public const int Markers = 30;
    public const int Balls = 35;
    public const int Hud = 50;
}
