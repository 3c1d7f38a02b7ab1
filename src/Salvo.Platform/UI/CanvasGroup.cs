using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies down the hierarchy; with
/// <see cref="BlocksRaycasts"/> off nothing inside takes taps (they pass to what lies below);
/// with <see cref="Interactable"/> off no control inside reacts, though taps still stop there.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
