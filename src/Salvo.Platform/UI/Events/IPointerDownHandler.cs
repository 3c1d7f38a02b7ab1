namespace Salvo.Platform.UI.Events;

/// <summary>The pointer went down on this object or an element below it that does not take the press itself.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
