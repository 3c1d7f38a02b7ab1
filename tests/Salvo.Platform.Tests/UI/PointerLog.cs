using Salvo.Platform.Core;
using Salvo.Platform.UI.Events;

namespace Salvo.Platform.Tests.UI;

/// <summary>Notes the pointer events its object receives, as "enter Name", "down Name", … in a shared journal.</summary>
public sealed class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public List<string> Journal { get; set; } = new();

    public void OnPointerEnter(PointerEventData data) => Journal.Add("enter " + GameObject.Name);
    public void OnPointerExit(PointerEventData data) => Journal.Add("exit " + GameObject.Name);
    public void OnPointerDown(PointerEventData data) => Journal.Add("down " + GameObject.Name);
    public void OnPointerUp(PointerEventData data) => Journal.Add("up " + GameObject.Name);
}
