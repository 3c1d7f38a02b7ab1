using System.Numerics;

namespace Salvo.Game.Play;

/// <summary>Where the aim's cast circle first touches: the contact point and the surface normal.</summary>
public readonly record struct AimHit(Vector2 Point, Vector2 Normal);
