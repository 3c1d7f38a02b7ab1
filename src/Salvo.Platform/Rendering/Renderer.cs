using Salvo.Platform.Core;

namespace Salvo.Platform.Rendering;

/// <summary>Anything the backend draws in the world. Lower <see cref="SortingOrder"/> draws first; ties keep creation order.</summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Drawn this frame: enabled on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;
}
