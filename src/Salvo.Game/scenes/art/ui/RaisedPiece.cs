using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>
/// A tintable rounded piece that stands off the screen: a darker side below a lit face, a gloss
/// over the face's upper part and a soft shadow, filling its picture less the shadow margin.
/// Every shade is grey, so the tint sets the colour; the face is tinted at 86% and lit to 100%.
/// </summary>
internal sealed class RaisedPiece
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector2 _half;
    private readonly float _radius;
    private readonly float _depth;
    /// <summary>The gloss's lower edge; the face is plain below it.</summary>
    private readonly float _glossBottom;

    /// <param name="radius">Corner radius of the whole piece; half its height makes a pill or a disc.</param>
    /// <param name="depth">How much of the side shows below the face.</param>
    /// <param name="gloss">Share of the face's height, from its top, that the gloss covers.</param>
    public RaisedPiece(int width, int height, float radius, float depth, float gloss)
    {
        _width = width;
        _height = height;
        _half = new Vector2(width, height) * 0.5f - new Vector2(UiCanvas.ShadowMargin);
        _radius = radius;
        _depth = depth;
        _glossBottom = _half.Y - (_half.Y * 2f - depth) * gloss;
    }

    private Shape Body => Shape.RoundedRect(Vector2.Zero, _half, _radius);

    /// <summary>The body less the side showing below it: same top, bottom raised by the depth.</summary>
    private Shape Face
    {
        get
        {
            var half = _half - new Vector2(0f, _depth * 0.5f);
            return Shape.RoundedRect(new Vector2(0f, _depth * 0.5f), half, MathF.Min(_radius, half.Y));
        }
    }

    public PixelCanvas Picture()
    {
        var canvas = UiCanvas.New(_width, _height);
        var body = Body;
        var face = Face;
        float top = _half.Y;
        float bottom = -_half.Y;
        var (plainTop, plainBottom) = PlainRows();
        UiCanvas.CastShadow(canvas, body);
        body.Fill(canvas, Paint.Vertical(plainBottom, UiCanvas.Grey(0.5f), bottom, UiCanvas.Grey(0.36f)));
        face.Fill(canvas, Paint.Vertical(top, UiCanvas.Grey(0.92f), plainTop, UiCanvas.Grey(0.8f)));
        face.Fill(canvas, Paint.Vertical(plainBottom, Color.Black.WithAlpha(0f), bottom + _depth, Color.Black.WithAlpha(0.12f)));
        // Light bounced back into the lower rim, as on a glossy sweet.
        face.Grow(-2f).Edge(2.5f).Intersect(Shape.Below(plainBottom)).Fill(canvas, Paint.Vertical(plainBottom, Color.White.WithAlpha(0f), bottom + _depth, Color.White.WithAlpha(0.35f)));
        float inset = MathF.Max(5f, _radius * 0.12f);
        var gloss = face.Grow(-inset).Intersect(Shape.Above(_glossBottom));
        gloss.Fill(canvas, Paint.Vertical(top, Color.White.WithAlpha(0.85f), _glossBottom, Color.White.WithAlpha(0.25f)) with { Feather = 1.5f });
        body.Edge(2f).Fill(canvas, UiCanvas.Grey(0.2f, 0.5f));
        return canvas;
    }

    /// <summary>
    /// Nine-slice edges that leave as the stretchable middle only the rows and columns where every
    /// layer runs straight: between the rounded corners of the shadow, side and face, below the gloss.
    /// </summary>
    public SpriteBorder Border()
    {
        int side = (int)MathF.Ceiling(_width * 0.5f - (_half.X - _radius));
        var (plainTop, plainBottom) = PlainRows();
        int topEdge = (int)MathF.Ceiling(_height * 0.5f - plainTop);
        int bottomEdge = plainTop > plainBottom ? (int)MathF.Ceiling(_height * 0.5f + plainBottom) : _height - topEdge;
        return new SpriteBorder(side, bottomEdge, side, topEdge);
    }

    /// <summary>The rows between which every layer runs straight down, so the piece may stretch there; none for a pill or disc.</summary>
    private (float Top, float Bottom) PlainRows()
    {
        float straight = _half.Y - _radius;
        float faceHalf = _half.Y - _depth * 0.5f;
        float faceStraight = faceHalf - MathF.Min(_radius, faceHalf);
        float top = MathF.Min(straight + UiCanvas.ShadowOffset.Y, _glossBottom - 2f);
        float bottom = MathF.Max(-straight, _depth * 0.5f - faceStraight);
        return top > bottom ? (top, bottom) : (0f, 0f);
    }
}
