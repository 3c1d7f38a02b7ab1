namespace Salvo.Platform.UI.Events;

/// <summary>The pointer moved during this object's drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
