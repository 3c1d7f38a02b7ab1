namespace Salvo.Platform.UI.Events;

/// <summary>A press and release both on this object (or elements below it), with no drag between them.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
