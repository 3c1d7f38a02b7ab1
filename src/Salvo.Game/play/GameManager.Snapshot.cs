using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The board snapshot that a shot undo restores.
public sealed partial class GameManager
{
    public const int SnapshotRows = 12;
    public const int SnapshotColumns = 14;

    public Template?[,] tempType = new Template?[SnapshotRows, SnapshotColumns];
    public int[,] tempLife = new int[SnapshotRows, SnapshotColumns];
    public Vector3[,] tempVec3 = new Vector3[SnapshotRows, SnapshotColumns];

    /// <summary>Records template, number and position of every block in rows 0 to 11.</summary>
    public void SaveBlock()
    {
        TempScore = 0;
        tempType = new Template?[SnapshotRows, SnapshotColumns];
        tempLife = new int[SnapshotRows, SnapshotColumns];
        tempVec3 = new Vector3[SnapshotRows, SnapshotColumns];
        int rows = Math.Min(SnapshotRows, GameBlocks.GetLength(0));
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < SceneWidth; column++)
            {
                var block = BlockAt(row, column);
                if (block is null) continue;
                tempVec3[row, column] = block.Transform.Position;
                tempType[row, column] = block.PrefabType;
                tempLife[row, column] = block.count;
            }
    }
}
