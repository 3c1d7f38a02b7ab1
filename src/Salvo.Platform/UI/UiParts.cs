/*
 * Supplies UiTraversal with each element's parts; a null there means fill the parent, full alpha
 * or no clipping.
 */
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>The UI components of one object, found in one pass over its components.</summary>
internal readonly record struct UiParts(RectTransform? Rect, CanvasGroup? Group, RectMask? Mask, Graphic? Graphic)
{
    public static UiParts Of(GameObject go)
    {
        RectTransform? rect = null;
        CanvasGroup? group = null;
        RectMask? mask = null;
        Graphic? graphic = null;
        var components = go.Components;
        for (int k = 0; k < components.Count; k++)
        {
            switch (components[k])
            {
                // Tested first, so a destroyed component can't fill a slot below.
                case { IsDestroyed: true }: break;
                case RectTransform r: rect ??= r; break;
                // A disabled group matches no case, so a later enabled one can still be taken; ??=
                // keeps the earliest.
                case CanvasGroup g when g.Enabled: group ??= g; break;
                case RectMask m when m.Enabled: mask ??= m; break;
                case Graphic gr when gr.Enabled: graphic ??= gr; break;
            }
        }
        return new UiParts(rect, group, mask, graphic);
    }
}
