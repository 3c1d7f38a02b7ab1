namespace Salvo.Game.Play;

/// <summary>One cell of a level file: its block type and number.</summary>
public sealed class BlockData
{
    public int blockType;
    public int count;

    public BlockData()
    {
    }

    public BlockData(int blockType, int count)
    {
        this.blockType = blockType;
        this.count = count;
    }
}
