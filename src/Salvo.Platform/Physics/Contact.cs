using System.Numerics;

namespace Salvo.Platform.Physics;

/// <summary>
/// A contact between a ball and a solid collider, as one side sees it: <see cref="Collider"/> is the
/// receiving object's own collider, <see cref="Other"/> the one it met. <see cref="Point"/> is where
/// they touch and <see cref="Normal"/> the static collider's outward normal there (pointing at the
/// ball) for both sides.
/// </summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector2 Point, Vector2 Normal);
