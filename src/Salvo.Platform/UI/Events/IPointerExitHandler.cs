namespace Salvo.Platform.UI.Events;

/// <summary>The pointer is no longer over this object or any of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
