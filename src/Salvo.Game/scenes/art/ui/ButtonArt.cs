using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Button backgrounds. All are tintable greys; each leaves <see cref="UiCanvas.ShadowMargin"/> round its face.</summary>
internal static class ButtonArt
{
    private static readonly RaisedPiece PrimaryPiece = new(192, 176, 64f, 10f, 0.48f);
    private static readonly RaisedPiece RoundPiece = new(176, 176, 64f, 8f, 0.44f);
    private static readonly RaisedPiece SquarePiece = new(144, 144, 26f, 8f, 0.4f);

    /// <summary>A raised pill 128 tall; nine-slice, so it stretches to any width.</summary>
    public static Sprite Primary() => PrimaryPiece.Picture().ToSprite("ui.button.primary", PrimaryPiece.Border());

    /// <summary>A raised disc 128 across; scales as a whole.</summary>
    public static Sprite Round() => RoundPiece.Picture().ToSprite("ui.button.round");

    /// <summary>A raised rounded square 96 across; nine-slice.</summary>
    public static Sprite Square() => SquarePiece.Picture().ToSprite("ui.button.square", SquarePiece.Border());

    /// <summary>
    /// An outlined pill the size of the primary one's face: a bright rim round a faint fill, flat on
    /// the screen, so it casts no shadow.
    /// </summary>
    public static Sprite Secondary()
    {
        const int width = 192, height = 176;
        var canvas = UiCanvas.New(width, height);
        var half = canvas.HalfSize - new Vector2(UiCanvas.ShadowMargin);
        var pill = Shape.RoundedRect(Vector2.Zero, half, half.Y);
        pill.OuterGlow(canvas, 10f, Color.White.WithAlpha(0.18f));
        pill.Grow(-3f).Fill(canvas, Color.White.WithAlpha(0.1f));
        pill.Grow(-3f).Edge(6f).Fill(canvas, Color.White);
        int side = (int)(width * 0.5f - (half.X - half.Y));
        return canvas.ToSprite("ui.button.secondary", new SpriteBorder(side, height / 2, side, height / 2));
    }
}
