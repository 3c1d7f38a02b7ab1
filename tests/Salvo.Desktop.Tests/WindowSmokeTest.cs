using System.Diagnostics;
using System.Text;

namespace Salvo.Desktop.Tests;

/// <summary>Runs the real game in a real window for a few frames and checks the screenshot it saves.</summary>
public sealed class WindowSmokeTest : IDisposable
{
    private const int WindowWidth = 700;   // wider than 9:16, so bars must appear left and right
    private const int WindowHeight = 960;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "salvo-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_game_draws_a_board_inside_letterbox_bars()
    {
        using var display = XDisplay.Acquire();
        var shot = Path.Combine(folder, "shots", "shot.png");
        var (exitCode, output) = RunGame(display.Name,
            "--frames", "40", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"), "--size", $"{WindowWidth}x{WindowHeight}");

        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{output}");
        var image = PngImage.Read(shot);
        var viewport = Viewport.Fit(image.Width, image.Height);
        Assert.True(viewport.X > 0, $"A {image.Width}x{image.Height} screenshot has no room for bars.\n{output}");

        uint bar = Rgba(WorldDrawer.BarColor.R, WorldDrawer.BarColor.G, WorldDrawer.BarColor.B);
        int wrongBarPixels = 0;
        var colours = new Dictionary<uint, int>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                uint pixel = image.Pixels[y * image.Width + x];
                bool inside = x >= viewport.X && x < viewport.X + viewport.Width && y >= viewport.Y && y < viewport.Y + viewport.Height;
                if (!inside) wrongBarPixels += pixel == bar ? 0 : 1;
                else colours[pixel] = colours.GetValueOrDefault(pixel) + 1;
            }

        Assert.True(wrongBarPixels == 0, $"{wrongBarPixels} pixels outside the viewport are not the bar colour.\n{output}");
        Assert.True(colours.Count >= 64, $"Only {colours.Count} distinct colours in the viewport: nothing much was drawn.\n{output}");
        int background = colours.Values.Max();
        double drawnShare = 1.0 - (double)background / (viewport.Width * viewport.Height);
        Assert.True(drawnShare >= 0.05, $"Only {drawnShare:P1} of the viewport differs from its commonest colour.\n{output}");
    }

    [Fact]
    public void A_script_saves_each_frame_it_asks_for()
    {
        using var display = XDisplay.Acquire();
        Directory.CreateDirectory(folder);
        var first = Path.Combine(folder, "first.png");
        var second = Path.Combine(folder, "shots", "second.png");
        var script = Path.Combine(folder, "shots.txt");
        File.WriteAllText(script, $"wait 3\nscreenshot {first}\nwait 3\nscreenshot {second}\nwait 1\n");

        var (exitCode, output) = RunGame(display.Name,
            "--script", script, "--data-dir", Path.Combine(folder, "data"), "--size", $"{WindowWidth}x{WindowHeight}");

        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        foreach (var shot in new[] { first, second })
        {
            Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{output}");
            var image = PngImage.Read(shot);
            Assert.Equal(WindowWidth, image.Width);
        }
    }

    private static uint Rgba(byte r, byte g, byte b) => (uint)r << 24 | (uint)g << 16 | (uint)b << 8 | 255u;

    private static (int ExitCode, string Output) RunGame(string? display, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Salvo.dll");
        Assert.True(File.Exists(game), $"The game was not built beside the tests: {game}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display is not null) start.Environment["DISPLAY"] = display;

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output) Assert.Fail($"The game was still running after 60 s.\n{output}");
        }
        process.WaitForExit();   // drains the redirected streams
        lock (output) return (process.ExitCode, $"--- game output ---\n{output}");
    }
}
