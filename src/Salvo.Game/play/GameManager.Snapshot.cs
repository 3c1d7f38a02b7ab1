using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The board snapshot that a shot undo restores and power-up 4 reads.
public sealed partial class GameManager
{
    public const int SnapshotRows = 12;
    public const int SnapshotColumns = 14;

    /// <summary>Rows 0 to 11 as they stood before the current or the next shot; never missing.</summary>
    public BoardSnapshot Snapshot { get; private set; } = new(SnapshotRows, SnapshotColumns);

    /// <summary>Template of the block in each cell of the snapshot; null for an empty cell.</summary>
    public Template?[,] tempType => Snapshot.Templates;
    public int[,] tempLife => Snapshot.Counts;
    public Vector3[,] tempVec3 => Snapshot.Positions;

    /// <summary>Records template, number and position of every block in rows 0 to 11.</summary>
    public void SaveBlock()
    {
        TempScore = 0;
        Snapshot = BoardSnapshot.Capture(this, SnapshotRows, SnapshotColumns);
    }
}
