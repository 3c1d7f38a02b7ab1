using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Scenes.Ui;

/// <summary>Small builders the screens share: rectangles, pictures, texts and buttons on the canvas.</summary>
public static class Ui
{
    public const string NoVideoNoteName = "NoVideo";
    public const string NoVideoText = "No video right now";

    public static readonly Color Ink = new(0.93f, 0.95f, 1f);
    public static readonly Color Muted = new(0.66f, 0.74f, 0.92f);
    public static readonly Color Gold = new(1f, 0.84f, 0.34f);
    public static readonly Color Primary = new(1f, 0.62f, 0.2f);
    public static readonly Color Secondary = new(0.32f, 0.55f, 1f);
    public static readonly Color Danger = new(1f, 0.38f, 0.4f);
    public static readonly Color Scrim = new(0.01f, 0.02f, 0.08f, 0.78f);
    public static readonly Color Unlit = new(0.3f, 0.34f, 0.5f, 0.9f);
    public static readonly Color Backdrop = new(0.03f, 0.05f, 0.14f);

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent, its centre <paramref name="position"/> from there.</summary>
    public static RectTransform Rect(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.SetAnchor(anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Fill(string name, Component parent, float inset = 0f)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Stretch(inset);
        return rt;
    }

    /// <summary>A rectangle along the top (<paramref name="top"/>) or bottom edge of its parent, as wide as it.</summary>
    public static RectTransform Band(string name, Component parent, bool top, float height)
    {
        var rt = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        float y = top ? 1f : 0f;
        rt.AnchorMin = new Vector2(0f, y);
        rt.AnchorMax = new Vector2(1f, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.SizeDelta = new Vector2(0f, height);
        return rt;
    }

    public static Image Picture(RectTransform rt, Sprite sprite, Color? color = null, bool takesTaps = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = takesTaps;
        if (!sprite.Border.IsEmpty) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A plain rectangle of <paramref name="color"/>.</summary>
    public static Image Solid(RectTransform rt, Color color, bool takesTaps = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesTaps;
        return image;
    }

    public static Image Picture(string name, Component parent, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null) =>
        Picture(Rect(name, parent, anchor, position, size), sprite, color);

    public static Text Label(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color,
        string value = "", TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A pill button with a caption (and an icon before it), tinted <paramref name="tint"/>.</summary>
    public static Button Pill(UiArt art, string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size, string caption,
        Color tint, Action onClick, Sprite? icon = null)
    {
        var rt = Rect(name, parent, anchor, position, size + new Vector2(2f * UiArt.ShadowMargin));
        var button = Button(Picture(rt, art.PrimaryButton, tint, takesTaps: true), onClick);
        float captionShift = icon is null ? 0f : 36f;
        if (icon is not null)
            Picture("Icon", rt, icon, new Vector2(0.5f, 0.5f), new Vector2(-size.X * 0.5f + 70f, 4f), new Vector2(64f, 64f));
        Label("Text", rt, new Vector2(0.5f, 0.5f), new Vector2(captionShift, 4f), new Vector2(size.X - 40f - captionShift, size.Y), size.Y * 0.42f, Color.White, caption);
        return button;
    }

    /// <summary>
    /// The line under a rewarded-video offer made by <see cref="Pill"/> that says no video can be
    /// watched now; hidden until its screen finds none ready.
    /// </summary>
    public static GameObject NoVideoNote(Button pill)
    {
        float below = pill.GetComponent<RectTransform>()!.SizeDelta.Y * 0.5f;
        return Hidden(Label(NoVideoNoteName, pill, new Vector2(0.5f, 0.5f), new Vector2(0f, -below - 14f), new Vector2(560f, 44f), 32f, Muted, NoVideoText)).GameObject;
    }

    /// <summary>
    /// A shell price at the right end of a pill made by <see cref="Pill"/>: the shell and the
    /// figure, with the caption moved left to make room.
    /// </summary>
    public static ShellPrice PriceTag(UiArt art, Button pill, int price, ShellBalance? wallet, bool onDark = false)
    {
        var rt = pill.GetComponent<RectTransform>()!;
        if (pill.Transform.Find("Text")?.GameObject.GetComponent<RectTransform>() is { } caption)
        {
            caption.AnchoredPosition -= new Vector2(50f, 0f);
            caption.SizeDelta = new Vector2(rt.SizeDelta.X - 2f * UiArt.ShadowMargin - 240f, caption.SizeDelta.Y);
        }
        var tag = Rect("Price", pill, new Vector2(1f, 0.5f), new Vector2(-88f, 4f), new Vector2(110f, 60f));
        Picture("Icon", tag, art.IconShell, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(44f, 44f));
        return Price(Label("txtPrice", tag, new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(64f, 50f), 36f, Color.White), price, wallet, onDark);
    }

    /// <summary>
    /// Makes <paramref name="label"/> a price of <paramref name="price"/> shells, drawn in red while
    /// <paramref name="wallet"/> is short of it: a deep red on a light button, a light one on a dark button.
    /// </summary>
    public static ShellPrice Price(Text label, int price, ShellBalance? wallet, bool onDark = false)
    {
        var tag = label.GameObject.AddComponent(new ShellPrice
        {
            Wallet = wallet,
            CoveredColor = label.Color,
            ShortColor = onDark ? ShellPrice.LightRed : ShellPrice.DeepRed,
        });
        tag.Show(price);
        return tag;
    }

    /// <summary>The caption of a button made by <see cref="Pill"/>.</summary>
    public static Text? Caption(Button pill) => pill.Transform.Find("Text")?.GameObject.GetComponent<Text>();

    /// <summary>A round button showing <paramref name="icon"/>.</summary>
    public static Button Round(UiArt art, string name, Component parent, Vector2 anchor, Vector2 position, float diameter, Sprite icon,
        Color tint, Action onClick)
    {
        var badge = Badge(art, name, parent, anchor, position, diameter, icon, tint);
        badge.RaycastTarget = true;
        return Button(badge, onClick);
    }

    /// <summary>A round button's look without the button: its disc in <paramref name="tint"/> with the icon on it.</summary>
    public static Image Badge(UiArt art, string name, Component parent, Vector2 anchor, Vector2 position, float diameter, Sprite icon, Color tint)
    {
        var rt = Rect(name, parent, anchor, position, new Vector2(diameter + 2f * UiArt.ShadowMargin));
        var disc = Picture(rt, art.RoundButton, tint);
        Picture("Icon", rt, icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 3f), new Vector2(diameter * 0.55f));
        return disc;
    }

    private static Button Button(Image target, Action onClick)
    {
        var button = target.GameObject.AddComponent<Button>();
        button.TargetGraphic = target;
        button.Clicked.AddListener(onClick);
        return button;
    }

    /// <summary>A panel that blocks taps to what lies under it and can fade as a whole.</summary>
    public static CanvasGroup Group(RectTransform rt) => rt.GameObject.AddComponent<CanvasGroup>();

    public static T Hidden<T>(T component) where T : Component
    {
        component.GameObject.SetActive(false);
        return component;
    }
}
