/*
 * Builds a large UI tree for the UI bench to measure. The constructor makes two bars and a scroll
 * view, creates all 500 items once, and then keeps only those near the visible window active. Each
 * scroll change calls Cull, which works out every item's row again from its index, so Cull and
 * Item must use the same row formula.
 */
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Bench.Ui;

/// <summary>
/// A canvas shaped like a home screen: two bars of texts and buttons, and a scroll view over
/// 500 items (a button with a number, three stars and a lock each) of which only the rows in
/// view are active, switched as the list scrolls.
/// </summary>
public sealed class HomeLikeCanvas
{
    public const int ItemCount = 500;
    private const float RowStep = 280f;
    private const float ItemsPerRow = 3.5f;

    private readonly GameObject[] items = new GameObject[ItemCount];
    private readonly RectTransform content;

    public HomeLikeCanvas()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Bar(canvas, "TopBar", 1f);
        Bar(canvas, "BottomBar", 0f);
        var scroll = Element("LevelScrollRect", canvas.Transform, Vector2.Zero, new Vector2(1080, 1400));
        scroll.GameObject.AddComponent<Image>();
        ScrollView = scroll.GameObject.AddComponent<ScrollRect>();
        var viewport = Element("Viewport", scroll.Transform, Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        // 500 / 3.5 rows of 280 units give a content height of 40000.
        content = Element("Content", viewport.Transform, Vector2.Zero, new Vector2(1080, ItemCount / ItemsPerRow * RowStep));
        content.SetAnchor(new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        ScrollView.Viewport = viewport;
        ScrollView.Content = content;
        for (int k = 0; k < ItemCount; k++) items[k] = Item(content, k);
        ScrollView.ValueChanged.AddListener(_ => Cull());
        // The items array must be full by now, since Cull reads every entry. This call sets the
        // starting state without waiting for a scroll.
        Cull();
    }

    public ScrollRect ScrollView { get; }

    public int ActiveItems => items.Count(i => i.ActiveSelf);

    private void Cull()
    {
        // Grows as the list scrolls down, so it is compared with row centres measured downwards
        // from the content's top.
        float top = content.AnchoredPosition.Y;
        for (int k = 0; k < ItemCount; k++)
        {
            float y = RowStep / 2f + (int)(k / ItemsPerRow) * RowStep;
            // One extra row step is kept on both sides of the 1400-unit view, which repeats the
            // scroll view's height. With top at 0, centres up to 1680 pass: rows 0 to 5, or 21
            // items.
            bool visible = y >= top - RowStep && y <= top + 1400f + RowStep;
            // Only items whose state changes are switched, so a small scroll costs few SetActive
            // calls.
            if (items[k].ActiveSelf != visible) items[k].SetActive(visible);
        }
    }

    /// <summary>
    /// Makes six objects per item. Dividing by 3.5 and truncating fills rows with four and three
    /// items in turn: 0 to 3, 4 to 6, 7 to 10. The column is k % 4 whatever the row, so item 7
    /// opens row 2 in the last column, at x = 380.
    /// </summary>
    private static GameObject Item(RectTransform content, int k)
    {
        var rt = Element("LevelItem" + (k + 1), content.Transform,
            new Vector2(-400f + k % 4 * 260f, -RowStep / 2f - (int)(k / ItemsPerRow) * RowStep), new Vector2(220, 220));
        rt.SetAnchor(new Vector2(0.5f, 1f));
        rt.Transform.LocalEulerAngles = new Vector3(0f, 0f, 7.91f);
        rt.GameObject.AddComponent<Image>();
        rt.GameObject.AddComponent<Button>();
        Element("Number", rt.Transform, Vector2.Zero, new Vector2(200, 80)).GameObject.AddComponent<Text>().Value = (k + 1).ToString();
        for (int s = 0; s < 3; s++)
            Element("ImgStars" + s, rt.Transform, new Vector2(-60 + 60 * s, -80), new Vector2(50, 50)).GameObject.AddComponent<Image>();
        var locked = Element("Locked", rt.Transform, Vector2.Zero, new Vector2(220, 220));
        locked.GameObject.AddComponent<Image>();
        // The first 21 items hide their lock, the same ones that are active with the list at its
        // top.
        locked.GameObject.SetActive(k > 20);
        return rt.GameObject;
    }

    /// <summary>
    /// The same anchorY sets anchors and pivot, so 1 lines the bar's top edge up with the canvas's
    /// top and 0 does so at the bottom.
    /// </summary>
    private static void Bar(Canvas canvas, string name, float anchorY)
    {
        var bar = Element(name, canvas.Transform, Vector2.Zero, new Vector2(0, 200));
        bar.AnchorMin = new Vector2(0f, anchorY);
        bar.AnchorMax = new Vector2(1f, anchorY);
        bar.Pivot = new Vector2(0.5f, anchorY);
        bar.GameObject.AddComponent<Image>();
        for (int k = 0; k < 5; k++)
        {
            var button = Element("Btn" + k, bar.Transform, new Vector2(-440 + 220 * k, 0), new Vector2(180, 140));
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>();
            Element("Label", button.Transform, Vector2.Zero, new Vector2(180, 60)).GameObject.AddComponent<Text>().Value = "Button " + k;
        }
    }

    private static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
