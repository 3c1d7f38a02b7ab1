using System.Numerics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes.Art.Ui;

/// <summary>The tutorial's pointing hand: a white hand with a dark outline, its index finger pointing up.</summary>
internal static class HandArt
{
    private static readonly Color Ink = Color.FromHex("#141833");
    private static readonly Color Crease = Color.FromHex("#AEB6D2");
    private static readonly Color Cuff = Color.FromHex("#D9DEEC");

    /// <summary>
    /// 192 × 240: the index finger points straight up with its tip 24 units below the picture's
    /// top edge, 86 units from its left edge; the tap lands there.
    /// </summary>
    public static Sprite Pointing()
    {
        var canvas = UiCanvas.New(192, 240);
        var finger = Shape.RoundedRect(new Vector2(-10f, 46f), new Vector2(16f, 50f), 16f);
        var fist = Shape.RoundedRect(new Vector2(14f, -34f), new Vector2(44f, 46f), 30f);
        var knuckles = new[]
        {
            Shape.Circle(new Vector2(16f, 8f), 15f),
            Shape.Circle(new Vector2(37f, 0f), 14f),
            Shape.Circle(new Vector2(53f, -13f), 12f),
        };
        var thumb = Shape.Line(new Vector2(-36f, -36f), new Vector2(8f, -14f), 26f);
        var cuff = Shape.RoundedRect(new Vector2(16f, -88f), new Vector2(40f, 14f), 7f);
        var hand = finger.Union(fist).Union(thumb);
        foreach (var knuckle in knuckles) hand = hand.Union(knuckle);
        var whole = hand.Union(cuff);
        whole.Shadow(canvas, new Vector2(5f, -8f), 16f, Color.Black.WithAlpha(0.45f));
        whole.Grow(6f).Fill(canvas, Ink);
        hand.Fill(canvas, Color.White);
        // The side away from the light, then the creases where the fingers fold over.
        hand.Cut(hand.Move(new Vector2(-7f, 6f))).Fill(canvas, Paint.Soft(Crease.WithAlpha(0.7f), 5f));
        var inside = hand.Grow(-4f);
        foreach (var knuckle in knuckles) knuckle.Edge(3f).Intersect(Shape.Below(knuckle.Min.Y + 12f)).Intersect(inside).Fill(canvas, Crease);
        finger.Edge(3f).Intersect(Shape.Below(finger.Min.Y + 40f)).Intersect(Shape.Above(finger.Min.Y + 8f)).Intersect(inside).Fill(canvas, Crease);
        thumb.Edge(3f).Intersect(inside).Intersect(Shape.Above(-52f)).Fill(canvas, Crease);
        Shape.RoundedRect(new Vector2(-10f, 80f), new Vector2(8f, 10f), 7f).Fill(canvas, Color.FromHex("#E8ECF6"));
        cuff.Fill(canvas, Paint.Vertical(-74f, Color.White, -102f, Cuff));
        cuff.Intersect(Shape.Above(-80f)).Edge(3f).Intersect(cuff.Grow(-2f)).Fill(canvas, Crease);
        return canvas.ToSprite("ui.tutorial.hand");
    }
}
