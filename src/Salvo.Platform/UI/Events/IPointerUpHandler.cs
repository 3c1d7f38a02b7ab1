namespace Salvo.Platform.UI.Events;

/// <summary>The press this object took ended (released anywhere, or taken over by a drag).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
