using Salvo.Platform.UI;

namespace Salvo.Game.Play;

/// <summary>A power-up that may be used again in the same turn once <paramref name="Seconds"/> have passed, shown by a mask drained in the <paramref name="Fill"/> way.</summary>
public sealed record PowerUpCooldown(float Seconds, FillMethod Fill);
