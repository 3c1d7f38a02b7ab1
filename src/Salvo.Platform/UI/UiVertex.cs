using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>
/// One corner of a UI mesh quad: a position in the element's own canvas units (origin at its
/// pivot, y up), a colour and a texture coordinate (0..1 from the texture's top-left, v down).
/// </summary>
public record struct UiVertex(Vector2 Position, Color32 Color, Vector2 Uv)
{
    /// <summary>What a new vertex starts from: at the origin, white, texture coordinate (0, 0).</summary>
    public static readonly UiVertex Default = new(Vector2.Zero, Color32.White, Vector2.Zero);
}
