using Salvo.Platform.Rendering;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// Decodes downloaded pictures, given by a host that draws them; without one (headless) a picture
    /// stays encoded, as it came, once its header is checked.
    /// </summary>
    public IPictureDecoder? PictureDecoder { get; set; }
}
