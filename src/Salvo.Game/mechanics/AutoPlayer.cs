using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Mechanics;

/// <summary>
/// Aims every turn by trying candidate volleys on a simulated copy of the board and firing the
/// best through the same aim path a player uses. Deterministic for a given seed.
/// </summary>
public sealed class AutoPlayer : Component
{
    public const float MinDegrees = 8f;
    public const float MaxDegrees = 172f;
    public const float CoarseStep = 4f;
    public const float FineStep = 1f;
    public const int FineSpan = 3;

    private TurnSimulator? simulator;

    /// <summary>The aims tried for the last turn, for tests and diagnostics.</summary>
    public int CandidatesTried { get; private set; }

    protected override void Update()
    {
        var session = GameManager.Instance;
        var input = InputManager.Instance;
        if (!TurnReadiness.CanShoot(session, UIManager.Instance, input)) return;
        input.ShootAt(ChooseAngle(session));
    }

    /// <summary>The best of a coarse sweep, refined around it.</summary>
    public float ChooseAngle(GameManager session)
    {
        simulator ??= new TurnSimulator(Engine.Options.PackagedRoot, Engine.Options.Seed ^ 0x5A17u);
        var state = BoardSnapshot.Capture(session);
        CandidatesTried = 0;
        float best = 90f;
        double bestValue = double.MinValue;
        void Try(float degrees)
        {
            if (degrees < MinDegrees || degrees > MaxDegrees) return;
            CandidatesTried++;
            double value = simulator!.Simulate(state, degrees).Value;
            if (value > bestValue)
            {
                bestValue = value;
                best = degrees;
            }
        }
        for (float degrees = MinDegrees; degrees <= MaxDegrees; degrees += CoarseStep) Try(degrees);
        float coarse = best;
        for (int k = -FineSpan; k <= FineSpan; k++)
            if (k != 0) Try(coarse + k * FineStep);
        return best;
    }

    protected override void OnDestroy() => simulator?.Dispose();
}
