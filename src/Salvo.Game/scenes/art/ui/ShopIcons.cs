using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>Icons of the shop and the skin list: the mark of the skin in use, ball skins, and a video to watch.</summary>
internal static class ShopIcons
{
    public static Sprite Check() => Glyph.Paint("check", Shape.Polyline([new(-30f, 2f), new(-9f, -20f), new(31f, 24f)], 13f));

    /// <summary>Ball skins: a ball with two seams curving across it.</summary>
    public static Sprite Skin()
    {
        var ball = Shape.Circle(Vector2.Zero, 38f);
        var seams = Shape.Ring(new Vector2(-56f, 0f), 38f, 8f).Union(Shape.Ring(new Vector2(56f, 0f), 38f, 8f));
        return Glyph.Paint("skin", ball.Cut(seams));
    }

    /// <summary>A video: a screen with a play mark cut through it.</summary>
    public static Sprite Video()
    {
        var screen = Shape.RoundedRect(Vector2.Zero, new Vector2(40f, 30f), 9f);
        var play = Shape.Convex([new(-10f, 16f), new(-10f, -16f), new(17f, 0f)], 3f);
        return Glyph.Paint("video", screen.Cut(play));
    }
}
