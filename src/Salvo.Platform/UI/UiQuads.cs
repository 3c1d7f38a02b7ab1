using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Platform.UI;

/// <summary>Appends quads in the mesh order every graphic uses: top-left, top-right, bottom-right, bottom-left.</summary>
internal static class UiQuads
{
    /// <summary>The whole texture: (0, 0) at its top-left, (1, 1) at its bottom-right.</summary>
    public static readonly UiRect FullUv = new(0f, 0f, 1f, 1f);

    /// <summary><paramref name="area"/> in local units (y up) textured by <paramref name="uv"/> (its X, Y at the area's top-left, v down).</summary>
    public static void Add(List<UiVertex> into, in UiRect area, in UiRect uv, Color32 color)
    {
        into.Add(new UiVertex(new Vector2(area.X, area.YMax), color, new Vector2(uv.X, uv.Y)));
        into.Add(new UiVertex(new Vector2(area.XMax, area.YMax), color, new Vector2(uv.XMax, uv.Y)));
        into.Add(new UiVertex(new Vector2(area.XMax, area.Y), color, new Vector2(uv.XMax, uv.YMax)));
        into.Add(new UiVertex(new Vector2(area.X, area.Y), color, new Vector2(uv.X, uv.YMax)));
    }

    /// <summary>A triangle as a quad whose last corner repeats the third.</summary>
    public static void AddTriangle(List<UiVertex> into, UiVertex a, UiVertex b, UiVertex c)
    {
        into.Add(a);
        into.Add(b);
        into.Add(c);
        into.Add(c);
    }
}
