using System.Numerics;

namespace Salvo.Desktop.Tests;

public class ViewportTests
{
    public static TheoryData<int, int, Viewport> Fits => new()
    {
        // window             expected viewport (x, y, width, height)
        { 540, 960, new Viewport(0, 0, 540, 960) },
        { 1080, 1920, new Viewport(0, 0, 1080, 1920) },
        { 1280, 1024, new Viewport(352, 0, 576, 1024) },  // wide: bars left and right
        { 1920, 1080, new Viewport(656, 0, 607, 1080) },  // 1080 * 9 / 16 = 607.5, rounded down
        { 540, 1200, new Viewport(0, 120, 540, 960) },    // tall: bars above and below
        { 541, 960, new Viewport(0, 0, 540, 960) },       // one spare column stays at the right
        { 540, 961, new Viewport(0, 0, 540, 960) },
        { 543, 961, new Viewport(1, 0, 540, 961) },       // 961 * 9 / 16 = 540.56
        { 1, 1, default },                                // too small for a whole 9:16 pixel
        { 0, 960, default },                              // minimised windows report zero
        { 540, 0, default },
        { -5, 100, default },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Fit_takes_the_largest_centred_portrait_area(int windowWidth, int windowHeight, Viewport expected)
    {
        var viewport = Viewport.Fit(windowWidth, windowHeight);

        Assert.Equal(expected, viewport);
        if (viewport.IsEmpty) return;
        Assert.True(viewport.X + viewport.Width <= windowWidth && viewport.Y + viewport.Height <= windowHeight);
        Assert.InRange(viewport.Width * 16 - viewport.Height * 9, -15, 15);
    }

    public static TheoryData<Viewport, Vector2, Vector2> Points => new()
    {
        // viewport                       window point (top-left, y down)   game point (bottom-left, y up)
        { new Viewport(0, 0, 540, 960), new Vector2(0, 960), new Vector2(0, 0) },
        { new Viewport(0, 0, 540, 960), new Vector2(0, 0), new Vector2(0, 960) },
        { new Viewport(0, 0, 540, 960), new Vector2(270, 480), new Vector2(270, 480) },
        { new Viewport(0, 0, 540, 960), new Vector2(100.5f, 10.25f), new Vector2(100.5f, 949.75f) },
        { new Viewport(352, 0, 576, 1024), new Vector2(352, 1024), new Vector2(0, 0) },
        { new Viewport(352, 0, 576, 1024), new Vector2(928, 0), new Vector2(576, 1024) },
        { new Viewport(0, 120, 540, 960), new Vector2(540, 1080), new Vector2(540, 0) },
        { new Viewport(0, 120, 540, 960), new Vector2(10, 120), new Vector2(10, 960) },
        // Outside the viewport (over a bar) the point just lies outside the game's range.
        { new Viewport(352, 0, 576, 1024), new Vector2(100, 512), new Vector2(-252, 512) },
        { new Viewport(0, 120, 540, 960), new Vector2(20, 20), new Vector2(20, 1060) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Window_and_game_points_map_both_ways(Viewport viewport, Vector2 window, Vector2 game)
    {
        Assert.Equal(game, viewport.WindowToGame(window));
        Assert.Equal(window, viewport.GameToWindow(game));
    }
}
