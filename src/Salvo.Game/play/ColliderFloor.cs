using Salvo.Platform.Core;
using Salvo.Platform.Physics;

namespace Salvo.Game.Play;

/// <summary>The floor below the launch line: a ball touching it has come home.</summary>
public sealed class ColliderFloor : Component
{
    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.Other.GameObject;
        if (!other.Name.Contains("Bomb", StringComparison.Ordinal)) return;
        if (other.GetComponent<BombSphere>() is { } ball) GameManager.Instance.OnEndFireAction(ball);
    }
}
