namespace Salvo.Game.Mechanics;

/// <summary>What one simulated volley did.</summary>
public readonly record struct TurnOutcome(bool Valid, bool Won, bool Lost, int Damage, int ScoreGained, int BallsGained, int DangerBlocks, int Frames)
{
    public static readonly TurnOutcome Invalid = new(false, false, false, 0, 0, 0, 0, 0);

    /// <summary>Higher is better: a win above all, a loss below all, then damage, combos, new balls and safety.</summary>
    public double Value => !Valid ? double.MinValue
        : Won ? 1e9 - Frames
        : Lost ? -1e9 + Damage
        : Damage * 10.0 + ScoreGained * 0.5 + BallsGained * 40.0 - DangerBlocks * 400.0;
}
