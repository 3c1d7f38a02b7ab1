using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    private EventSystem? ui;

    /// <summary>The UI event system: canvases, pointer events, selection, "is the pointer over UI".</summary>
    public EventSystem UI => ui ??= new EventSystem(this);

    /// <summary>Requests to save a drawn frame; only a host with a window can take them.</summary>
    public FrameCapture Capture { get; } = new();
}
