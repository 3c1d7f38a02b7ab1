namespace Salvo.Game.Play;

/// <summary>A board cell: <see cref="x"/> is the row, <see cref="y"/> the column.</summary>
public readonly record struct BlockCoordinate(int x, int y);
