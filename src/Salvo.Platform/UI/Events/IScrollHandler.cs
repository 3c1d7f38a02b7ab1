namespace Salvo.Platform.UI.Events;

/// <summary>The mouse wheel turned over this object or an element below it that does not scroll.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
