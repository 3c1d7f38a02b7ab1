using System.Globalization;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Play;

/// <summary>
/// A collected pickup falling to the floor; once the turn's collection point exists it becomes
/// one more ball. One that lands before the first ball waits on the floor.
/// </summary>
public sealed class BlockClone : Component
{
    public int num = 1;
    public TextLabel? txtNum;
    public float MoveToTargetSpeed = 10f;
    public Vector3 targetPosition;
    public bool hasAddSphere;
    public float minDistance = 0.01f;
    /// <summary>Its ball was already counted when it was made (a pickup that reached the bottom row).</summary>
    public bool alreadyCounted;

    protected override void Start()
    {
        if (txtNum is not null) txtNum.Text = "+" + num.ToString(CultureInfo.InvariantCulture);
        var position = Transform.Position;
        targetPosition = new Vector3(position.X, GameManager.PickupLandingY, position.Z);
    }

    protected override void Update()
    {
        var position = Transform.Position;
        var toTarget = targetPosition - position;
        float step = Engine.Time.DeltaTime * MoveToTargetSpeed;
        float distance = toTarget.Length();
        Transform.Position = distance <= step ? targetPosition : position + toTarget / distance * step;
        if (hasAddSphere || Vector3.Distance(Transform.Position, targetPosition) > minDistance) return;
        var session = GameManager.Instance;
        if (!session.hasEndPos && !session.CanRecover) return;
        hasAddSphere = true;
        session.BombSphereAdd(this);
    }
}
