namespace Salvo.Game.Play;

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
