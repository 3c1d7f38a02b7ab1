using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>Clips the drawing and the taps of everything below it to its own rectangle (upright bounds when rotated).</summary>
public sealed class RectMask : Component
{
}
