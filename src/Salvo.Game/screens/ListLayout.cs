using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>Lays the items of a scrolling list on its content panel in rows of one height, the first row at the top.</summary>
internal static class ListLayout
{
    /// <summary>Makes <paramref name="content"/> <paramref name="rows"/> rows tall and gives the height of the first row's centre.</summary>
    public static float SizeContent(RectTransform content, int rows, float rowHeight)
    {
        float height = rowHeight * rows;
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        return height / 2f - rowHeight / 2f;
    }

    /// <summary>A copy of <paramref name="template"/> on <paramref name="content"/> at <paramref name="position"/>, upright at scale 1.</summary>
    public static T Add<T>(Template template, RectTransform content, Vector2 position, string name) where T : Component
    {
        var item = template.Instantiate(content.Transform);
        item.Name = name;
        item.Transform.LocalScale = Vector3.One;
        item.Transform.LocalEulerAngles = Vector3.Zero;
        if (item.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = position;
        return item.GetComponent<T>() ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(T).Name}.");
    }

    /// <summary>Destroys every item and empties the list.</summary>
    public static void Clear<T>(List<T> items) where T : Component
    {
        foreach (var item in items)
            if (!item.IsDestroyed) item.Engine.Destroy(item.GameObject);
        items.Clear();
    }
}
