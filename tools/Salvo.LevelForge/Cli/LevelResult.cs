namespace Salvo.LevelForge.Cli;

/// <summary>How one level's self-play ended: the state ("won", "lost" or "cut off"), and the play at that moment.</summary>
public sealed record LevelResult(int Level, string State, int Turns, int Stars, int Score, int BallsLeft, int RowsToEnter, string Reason)
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string CutOff = "cut off";

    public bool IsWon => State == Won;
}
