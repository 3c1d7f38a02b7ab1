namespace Salvo.Platform.UI.Events;

/// <summary>A press landed where this object would take a drag; it may turn off the drag threshold.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
