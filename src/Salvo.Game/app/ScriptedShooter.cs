using System.Numerics;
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
    /// <summary>How far up the aim ray the finger is placed: inside the aim band for every upward angle.</summary>
    public const float FingerReach = 1f;

    private readonly Queue<float> angles;

    public ScriptedShooter(IEnumerable<float> angles) => this.angles = new Queue<float>(angles);

    public bool Done => angles.Count == 0;

    protected override void Update()
    {
        if (Done) return;
        var session = GameManager.Instance;
        var input = InputManager.Instance;
        if (!TurnReadiness.CanShoot(session, UIManager.Instance, input)) return;
        float radians = angles.Dequeue() * MathF.PI / 180f;
        var launch = session.StartPosition!.Transform.Position;
        input.HoldAt(launch + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * FingerReach);
        input.Release();
    }
}
