using System.Collections;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// Draws a line under the text on its object: from the left edge of the first character to the
/// right edge of the last, in the text's colour, textured with a solid spot of the font's atlas
/// (the middle of "*") so it draws with the text's own texture.
/// </summary>
public sealed class Underline : Component, IMeshModifier
{
    public const char SolidGlyph = '*';

    public Text? text;
    /// <summary>From the characters' bottom down to the top of the line, in the text's units.</summary>
    public float LineOffset = 1f;
    public float LineThickness = 2f;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (text is null)
        {
            Log.Warning("Text.font is null");
            Enabled = false;
            return;
        }
        text.GlyphsChanged -= OnFontMaterialChanged;
        text.GlyphsChanged += OnFontMaterialChanged;
        text.TryGetCharacterUV(SolidGlyph, out _);
        if (IsActiveAndEnabled) StartRoutine(delayDirty());
    }

    protected override void OnDestroy()
    {
        if (text is not null) text.GlyphsChanged -= OnFontMaterialChanged;
    }

    public void ModifyMesh(List<UiVertex> vertices)
    {
        if (!IsActiveAndEnabled || text is null || vertices.Count <= 2) return;
        // Quads run top-left, top-right, bottom-right, bottom-left: [3] is the first character's
        // bottom-left corner, the one before last the last character's bottom-right.
        var first = vertices[3].Position;
        var last = vertices[^2].Position;
        float y = (first.Y + last.Y) / 2f;
        float top = y - LineOffset;
        float bottom = top - LineThickness;
        var color = Color32.From(text.Color);
        var uv = GetUnderlineCharUV();
        vertices.Add(UiVertex.Default with { Position = new Vector2(first.X, top), Color = color, Uv = uv });
        vertices.Add(UiVertex.Default with { Position = new Vector2(last.X, top), Color = color, Uv = uv });
        vertices.Add(UiVertex.Default with { Position = new Vector2(last.X, bottom), Color = color, Uv = uv });
        vertices.Add(UiVertex.Default with { Position = new Vector2(first.X, bottom), Color = color, Uv = uv });
    }

    /// <summary>The texture coordinate of the middle of the "*" glyph, or (0, 0) when the font has none.</summary>
    public Vector2 GetUnderlineCharUV()
    {
        if (text is not null && text.TryGetCharacterUV(SolidGlyph, out var uv)) return uv;
        Log.Debug("font without '" + SolidGlyph + "' at size " + (text?.PixelSize ?? 0));
        Log.Warning("GetCharacterInfo failed");
        return Vector2.Zero;
    }

    /// <summary>The font's texture was rebuilt: ask for the solid glyph again.</summary>
    public void OnFontMaterialChanged() => text?.TryGetCharacterUV(SolidGlyph, out _);

    // The text's first mesh may have been built before the modifier existed.
    public IEnumerator delayDirty()
    {
        yield return null;
        text?.SetVerticesDirty();
    }
}
