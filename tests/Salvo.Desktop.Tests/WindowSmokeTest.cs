/*
 * Runs the built game on an X display and judges it by its exit code and the PNG files it leaves
 * in a scratch folder. One test reads a screenshot pixel by pixel: outside the viewport there must
 * be nothing but bar colour, inside it enough variety to show that a board was drawn. The other
 * drives the game by a script that asks for two screenshots.
 */
namespace Salvo.Desktop.Tests;

/// <summary>Runs the real game in a real window for a few frames and checks the screenshot it saves.</summary>
public sealed class WindowSmokeTest : IDisposable
{
    private const int WindowWidth = 700;   // wider than 9:16, so bars must appear left and right
    private const int WindowHeight = 960;

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_game_draws_a_board_inside_letterbox_bars()
    {
        using var display = XDisplay.Acquire();
        var shot = folder.File("shots/shot.png");
        var (exitCode, output) = GameProcess.Run(display.Name,
            "--frames", "40", "--screenshot", shot, "--data-dir", folder.File("data"), "--size", $"{WindowWidth}x{WindowHeight}");

        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{output}");
        var image = PngImage.Read(shot);
        // The expected area is worked out from the screenshot's own size: 700x960 gives a viewport
        // 540 wide (960 * 9 / 16) starting at x = 80.
        var viewport = Viewport.Fit(image.Width, image.Height);
        Assert.True(viewport.X > 0, $"A {image.Width}x{image.Height} screenshot has no room for bars.\n{output}");

        uint bar = Rgba(WorldDrawer.BarColor.R, WorldDrawer.BarColor.G, WorldDrawer.BarColor.B);
        int wrongBarPixels = 0;
        var colours = new Dictionary<uint, int>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                uint pixel = image.Pixels[y * image.Width + x];
                // Right and bottom edges are exclusive, so with X = 80 and width 540, column 619
                // is inside and 620 is bar.
                bool inside = x >= viewport.X && x < viewport.X + viewport.Width && y >= viewport.Y && y < viewport.Y + viewport.Height;
                if (!inside) wrongBarPixels += pixel == bar ? 0 : 1;
                else colours[pixel] = colours.GetValueOrDefault(pixel) + 1;
            }

        Assert.True(wrongBarPixels == 0, $"{wrongBarPixels} pixels outside the viewport are not the bar colour.\n{output}");
        Assert.True(colours.Count >= 64, $"Only {colours.Count} distinct colours in the viewport: nothing much was drawn.\n{output}");
        int background = colours.Values.Max();
        // The commonest colour is taken as background; of 540 * 960 = 518400 pixels at least 25920
        // must differ from it.
        double drawnShare = 1.0 - (double)background / (viewport.Width * viewport.Height);
        Assert.True(drawnShare >= 0.05, $"Only {drawnShare:P1} of the viewport differs from its commonest colour.\n{output}");
    }

    [Fact]
    public void A_script_saves_each_frame_it_asks_for()
    {
        using var display = XDisplay.Acquire();
        var first = folder.File("first.png");
        var second = folder.File("shots/second.png");
        var script = folder.File("shots.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        File.WriteAllText(script, $"wait 3\nscreenshot {first}\nwait 3\nscreenshot {second}\nwait 1\n");

        // No frame count is passed, so the run's length is left to the script.
        var (exitCode, output) = GameProcess.Run(display.Name,
            "--script", script, "--data-dir", folder.File("data"), "--size", $"{WindowWidth}x{WindowHeight}");

        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        foreach (var shot in new[] { first, second })
        {
            Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{output}");
            var image = PngImage.Read(shot);
            Assert.Equal(WindowWidth, image.Width);
        }
    }

    /// <summary>
    /// Packs red into the top byte and a full alpha into the lowest, so that a bar colour can be
    /// compared with a screenshot pixel as one number.
    /// </summary>
    private static uint Rgba(byte r, byte g, byte b) => (uint)r << 24 | (uint)g << 16 | (uint)b << 8 | 255u;
}
