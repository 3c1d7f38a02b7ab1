/*
 * Creates scene objects through code and hands back the component or object, so callers can set
 * whatever the arguments leave out.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>Small builders the scene code shares: labels, pictures, hidden groups.</summary>
public static class SceneParts
{
    /// <summary>
    /// Text is bold and sorted at the HUD order, whatever the caller; the returned label can be
    /// changed afterwards.
    /// </summary>
    public static TextLabel Label(string name, Transform? parent, Vector3 position, float size, Color color, string text = "")
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = size;
        label.Bold = true;
        label.Color = color;
        label.SortingOrder = DrawOrder.Hud;
        return label;
    }

    /// <summary>
    /// Sets no position or scale; PlayfieldBuilder, for one, sets them on the returned renderer's
    /// transform.
    /// </summary>
    public static SpriteRenderer Picture(string name, Transform? parent, Sprite sprite, Color color, int order)
    {
        var go = new GameObject(name, parent);
        var render = go.AddComponent<SpriteRenderer>();
        render.Sprite = sprite;
        render.Color = color;
        render.SortingOrder = order;
        return render;
    }

    /// <summary>
    /// Returns the object it was given, so hiding can wrap a creating expression.
    /// </summary>
    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
