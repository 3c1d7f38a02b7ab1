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
        var fist = Shape.RoundedRect(new Vector2(12f, -36f), new Vector2(42f, 44f), 28f);
        // The folded fingers lie across the palm side by side, their ends bulging past the fist.
        var folded = new[] { 0f, -21f, -42f }.Select(y => Shape.Line(new Vector2(4f, y), new Vector2(48f, y - 4f), 22f)).ToArray();
        var thumb = Shape.Line(new Vector2(-26f, -50f), new Vector2(12f, -28f), 24f);
        var cuff = Shape.RoundedRect(new Vector2(14f, -88f), new Vector2(40f, 14f), 7f);
        var hand = finger.Union(fist).Union(thumb);
        foreach (var f in folded) hand = hand.Union(f);
        var whole = hand.Union(cuff);
        whole.Shadow(canvas, new Vector2(5f, -8f), 16f, Color.Black.WithAlpha(0.45f));
        whole.Grow(6f).Fill(canvas, Ink);
        hand.Fill(canvas, Color.White);
        // The side away from the light, then the creases where the fingers fold over.
        hand.Cut(hand.Move(new Vector2(-7f, 6f))).Fill(canvas, Paint.Soft(Crease.WithAlpha(0.7f), 5f));
        var inside = hand.Grow(-3f);
        foreach (var f in folded.Skip(1)) f.Edge(3f).Intersect(Shape.Above(f.Min.Y + 14f)).Intersect(inside).Cut(thumb.Grow(1.5f)).Fill(canvas, Crease);
        folded[0].Edge(3f).Intersect(finger.Grow(-1f)).Intersect(Shape.Below(folded[0].Max.Y)).Fill(canvas, Crease);
        thumb.Edge(3f).Intersect(inside).Intersect(Shape.Above(-60f)).Fill(canvas, Crease);
        Shape.RoundedRect(new Vector2(-10f, 80f), new Vector2(8f, 10f), 7f).Fill(canvas, Color.FromHex("#E8ECF6"));
        cuff.Fill(canvas, Paint.Vertical(-74f, Color.White, -102f, Cuff));
        cuff.Intersect(Shape.Above(-80f)).Edge(3f).Intersect(cuff.Grow(-2f)).Fill(canvas, Crease);
        return canvas.ToSprite("ui.tutorial.hand");
    }
}
