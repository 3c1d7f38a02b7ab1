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
    private TurnSimulator? simulator;

    protected override void Update()
    {
        var session = GameManager.Instance;
        var input = InputManager.Instance;
        if (!TurnReadiness.CanShoot(session, UIManager.Instance, input)) return;
        // A board no shot can change would keep the run open for ever; a player could blast a row,
        // the automatic player gives the level up instead.
        if (session.ConcedeStalledLevel()) return;
        input.ShootAt(ChooseAngle(session));
    }

    /// <summary>The best aim a coarse-to-fine search over simulated volleys finds.</summary>
    public float ChooseAngle(GameManager session)
    {
        simulator ??= new TurnSimulator(Engine.Options.PackagedRoot, Engine.Options.Seed ^ 0x5A17u);
        var state = BoardSnapshot.Capture(session);
        return new AimSearch(degrees => simulator.Simulate(state, degrees)).Run();
    }

    protected override void OnDestroy() => simulator?.Dispose();
}
