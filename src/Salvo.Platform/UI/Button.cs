using Salvo.Platform.UI.Events;

namespace Salvo.Platform.UI;

/// <summary>A control that runs its click handlers when tapped (pressed and released on it).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent Clicked { get; } = new();

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Runs the click handlers as a tap does, when the button is active and interactable (a key press for the screen's main button).</summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return false;
        Clicked.Invoke();
        return true;
    }
}
