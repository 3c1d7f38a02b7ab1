namespace Salvo.Game.Play;

/// <summary>The level list and the rows of the level read last.</summary>
public sealed class JsonLevelData
{
    public GameData[] gameDatas = [];
    /// <summary>Starting board, row-major, 11 cells per row.</summary>
    public BlockData[] curBlockDatas = [];
    /// <summary>Rows still to enter from the top, in file order; the last enters first.</summary>
    public BlockData[] curNextDatas = [];
}
