namespace Salvo.Platform.UI.Events;

/// <summary>This object's drag ended with the release.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
