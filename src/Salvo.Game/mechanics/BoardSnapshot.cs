using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;

namespace Salvo.Game.Mechanics;

/// <summary>
/// The board as it stood at one moment: each cell's template, type, number, open or touched state
/// and position, with the play state around it. The shot undo restores from it, the automatic player
/// rebuilds its private copy from it, and the board dump prints it.
/// </summary>
public sealed class BoardSnapshot : IEquatable<BoardSnapshot>
{
    /// <summary>An empty snapshot of <paramref name="rows"/> × <paramref name="columns"/> cells.</summary>
    public BoardSnapshot(int rows, int columns)
    {
        Rows = rows;
        Columns = columns;
        Templates = new Template?[rows, columns];
        Types = new int[rows, columns];
        Counts = new int[rows, columns];
        Open = new bool[rows, columns];
        Touched = new bool[rows, columns];
        Positions = new Vector3[rows, columns];
    }

    public int Rows { get; }
    public int Columns { get; }
    /// <summary>The template each block was made from; null for an empty cell.</summary>
    public Template?[,] Templates { get; }
    /// <summary>Block type per cell, 0 for an empty cell.</summary>
    public int[,] Types { get; }
    public int[,] Counts { get; }
    /// <summary>Whether balls damage the block (mechanical blocks open and close).</summary>
    public bool[,] Open { get; }
    /// <summary>A ball has passed through the trigger in this cell; it leaves at the next turn end.</summary>
    public bool[,] Touched { get; }
    public Vector3[,] Positions { get; }
    public PlayState Play { get; private set; }

    public bool IsOccupied(int row, int column) => Types[row, column] != 0;

    /// <summary>
    /// Records the blocks of the session's first <paramref name="rows"/> rows into a snapshot of
    /// <paramref name="rows"/> × <paramref name="columns"/> cells (wider than the board leaves the
    /// extra columns empty).
    /// </summary>
    public static BoardSnapshot Capture(GameManager session, int rows, int columns)
    {
        var snapshot = new BoardSnapshot(rows, columns);
        int boardRows = Math.Min(rows, session.GameBlocks.GetLength(0));
        int boardColumns = Math.Min(columns, session.GameBlocks.GetLength(1));
        for (int row = 0; row < boardRows; row++)
            for (int column = 0; column < boardColumns; column++)
            {
                var block = session.BlockAt(row, column);
                if (block is null) continue;
                snapshot.Templates[row, column] = block.PrefabType;
                snapshot.Types[row, column] = (int)block.BlockType;
                snapshot.Counts[row, column] = block.count;
                snapshot.Open[row, column] = block.canHit;
                snapshot.Touched[row, column] = block is TouchTrigger { isHited: true };
                snapshot.Positions[row, column] = block.Transform.Position;
            }
        snapshot.Play = PlayState.Of(session);
        return snapshot;
    }

    /// <summary>The whole board and its play state.</summary>
    public static BoardSnapshot Capture(GameManager session) =>
        Capture(session, session.GameBlocks.GetLength(0), session.GameBlocks.GetLength(1));

    /// <summary>
    /// Rebuilds this board in <paramref name="session"/>, which may belong to another engine (so
    /// each block comes from that session's own template of its type), ready to aim.
    /// </summary>
    public void RestoreInto(GameManager session)
    {
        session.ClearLevel();
        Play.ApplyTo(session);
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                if (!IsOccupied(row, column)) continue;
                var block = session.SpawnBlock(new BlockData(Types[row, column], Counts[row, column]), row, column);
                if (block is not null && block.canHit != Open[row, column]) block.canHit = Open[row, column];
                if (block is TouchTrigger trigger) trigger.isHited = Touched[row, column];
            }
        var launch = new Vector3(Play.LaunchX, session.StartPositionY, 0f);
        session.StartPosition!.Transform.Position = launch;
        session.EndPosition!.Transform.Position = launch;
        session.SetSpherePositionActive(true);
        session.IsStart = true;
        session.canFire = false;
    }

    /// <summary>Same blocks with the same numbers and open states, and the same play state.</summary>
    public bool Equals(BoardSnapshot? other) => other is not null && other.Play == Play && SameBlocks(other);

    /// <summary>Same blocks in the same cells with the same numbers, open and touched states.</summary>
    public bool SameBlocks(BoardSnapshot other)
    {
        if (other.Rows != Rows || other.Columns != Columns) return false;
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (other.Types[row, column] != Types[row, column] || other.Counts[row, column] != Counts[row, column]
                    || other.Open[row, column] != Open[row, column] || other.Touched[row, column] != Touched[row, column])
                    return false;
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as BoardSnapshot);

    public override int GetHashCode() => HashCode.Combine(Rows, Columns, Play);

    /// <summary>The sum of the numbers still to break on the board (what a volley wears down).</summary>
    public static int RemainingDamage(GameManager session)
    {
        int sum = 0;
        foreach (var go in session.GameBlocks)
            if (go.OrNull()?.GetComponent<Block>() is { canHit: true } block && BlockKinds.Of(block.BlockType).BlocksWin)
                sum += block.count;
        return sum;
    }
}
