using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.App;

/// <summary>
/// Fires one volley per listed angle (degrees from the positive x axis) as a player would: the
/// finger held on the aim ray, so the preview is drawn, then lifted. Waits for each turn to end.
/// </summary>
public sealed class ScriptedShooter : Component
{
    private readonly Queue<float> angles;

    public ScriptedShooter(IEnumerable<float> angles) => this.angles = new Queue<float>(angles);

    public bool Done => angles.Count == 0;

    protected override void Update()
    {
        if (Done) return;
        var session = GameManager.Instance;
        var input = InputManager.Instance;
        if (!TurnReadiness.CanShoot(session, UIManager.Instance, input)) return;
        input.ShootAt(angles.Dequeue());
    }
}
