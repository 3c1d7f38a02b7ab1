namespace Salvo.Platform.UI.Events;

/// <summary>The pointer moved far enough while held for this object's drag to begin.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
