/*
 * Numbers blocks by type as level files store them, so renumbering a member changes what existing
 * files mean, while reordering the explicitly numbered lines does not.
 */
namespace Salvo.Game.Play;

/// <summary>Block types as stored in level files.</summary>
public enum EnumBlockType
{
    None = 0,
    BlockNormal = 1,
    BlockTriangleLU = 2,
    BlockTriangleLB = 3,
    BlockTriangleRU = 4,
    BlockTriangleRB = 5,
    BlockFixed = 6,
    BlockFixedMechanicalOpen = 7,
    BlockFixedMechanicalClose = 8,
    BlockMechanicalOpen = 9,
    BlockMechanicalClose = 10,
    BlockBomb = 11,
    BlockFixedRock = 12,
    BlockTrigger = 13,
    BlockTriggerForRow = 14,
    BlockTriggerForColumn = 15,
    BlockTriggerForDiffuse = 16,
}
