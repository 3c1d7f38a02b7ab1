using System.Numerics;

namespace Salvo.Platform.UI;

/// <summary>
/// A text on the element's rectangle: size in canvas units, nine-way alignment, colour, bold,
/// wrapping at the rectangle's width, best fit (the largest whole size from <see cref="MinSize"/> to
/// <see cref="MaxSize"/> whose lines fit the rectangle) and line spacing. Its mesh holds one glyph
/// quad per character, from the engine's glyph source at the pixel size it is shown
/// (<see cref="PixelSize"/>), and is what the drawer draws. Unlike images, a text takes no taps
/// unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private float fontSize = 40f;
    private bool bold;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private bool wrap = true;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private float lineSpacing = 1f;
    private IGlyphMetrics? builtWith;

    public Text() => RaycastTarget = false;

    public string Value { get => value; set => Set(ref this.value, value ?? ""); }
    public float FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(1f, value)); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }
    /// <summary>Breaks lines at the rectangle's width; without it lines run past the edge.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int MinSize { get => minSize; set => Set(ref minSize, value); }
    public int MaxSize { get => maxSize; set => Set(ref maxSize, value); }
    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>The font size the last mesh was laid out at (best fit's choice).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>The pixel size of the glyphs of the last mesh: the texture the drawer takes them from.</summary>
    public int PixelSize { get; private set; }

    /// <summary>
    /// Raised by the first rebuild after the engine's glyph source was replaced (its textures and
    /// coordinates with it), before the mesh modifiers run, so one that keeps glyph data asks again.
    /// </summary>
    public event Action? GlyphsChanged;

    /// <summary>The texture coordinate of the centre of <paramref name="c"/>'s glyph at this text's size and style; false (and (0, 0)) when the font has none.</summary>
    public bool TryGetCharacterUV(char c, out Vector2 uv)
    {
        int px = PixelSize > 0 ? PixelSize : TextLayout.PixelSize(fontSize, Canvas?.Scale ?? 1f);
        bool found = Engine.UI.Glyphs.TryGetGlyph(c, px, bold, out var glyph);
        uv = found ? glyph.UvCenter : Vector2.Zero;
        return found;
    }

    private Canvas? Canvas => UiLayout.CanvasOf(Transform);

    protected override void PopulateMesh(List<UiVertex> into, in UiRect rect, float canvasScale)
    {
        bool replaced = builtWith is not null && !ReferenceEquals(builtWith, Engine.UI.Glyphs);
        builtWith = Engine.UI.Glyphs;
        if (replaced) GlyphsChanged?.Invoke();
        ResolvedFontSize = Engine.UI.TextLayout.Build(this, builtWith, rect, canvasScale, into, out int px);
        PixelSize = px;
    }

    protected override bool IsStale() => !ReferenceEquals(builtWith, Engine.UI.Glyphs);
}
