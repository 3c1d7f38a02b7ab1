namespace Salvo.LevelForge.Design;

/// <summary>Things a level can contain beyond plain squares, in the order the player meets them.</summary>
public enum Feature
{
    ExtraBalls,
    Triangles,
    FixedBlocks,
    Bombs,
    Mechanical,
    FixedMechanical,
    Rocks,
    RowLasers,
    ColumnLasers,
    Diffusers,
}
