namespace Salvo.Desktop.Tests;

/// <summary>Input whose press and release both fall between two frames, sent to the real game in a window.</summary>
public sealed class QuickInputTest : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_click_and_an_F11_made_between_two_frames_still_count()
    {
        // Private, so the synthetic input never reaches a desktop the tests run on.
        using var display = XDisplay.StartPrivate();
        var shot = folder.File("shot.png");
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            "--level", "1", "--dev", "--frames", "240", "--dump-board", "--screenshot", shot, "--data-dir", folder.File("data"));
        game.WaitForLine("first frame after");

        using (var input = new FakeInput(display.Name!))
        {
            // The window opens in the middle of the screen; a click anywhere on the preview starts the level.
            input.TapAt(XDisplay.PrivateWidth / 2, XDisplay.PrivateHeight / 2);
            input.TapF11();
        }

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        Assert.StartsWith("BOARD level=1 state=playing ", game.StandardOutput);
        var image = PngImage.Read(shot);
        Assert.Equal((XDisplay.PrivateWidth, XDisplay.PrivateHeight), (image.Width, image.Height));
    }
}
