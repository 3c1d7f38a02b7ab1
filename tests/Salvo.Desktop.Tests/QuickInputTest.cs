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
            // The 540 x 960 window opens in the middle of the screen; the preview's start button sits
            // 330 of 1920 canvas units above its bottom, 315 pixels below the window's middle.
            // The button is hit where the game last saw the pointer, so it goes there first.
            input.MoveTo(XDisplay.PrivateWidth / 2, XDisplay.PrivateHeight / 2 + 315);
            Thread.Sleep(500);
            input.TapAt(XDisplay.PrivateWidth / 2, XDisplay.PrivateHeight / 2 + 315);
            // The click ends on the frame after it; fullscreen before then would move the button away under it.
            Thread.Sleep(300);
            input.TapF11();
        }

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        Assert.StartsWith("BOARD level=1 state=playing ", game.StandardOutput);
        var image = PngImage.Read(shot);
        Assert.Equal((XDisplay.PrivateWidth, XDisplay.PrivateHeight), (image.Width, image.Height));
    }

    [Fact]
    public void A_click_made_between_two_frames_counts_while_the_window_lacks_the_focus()
    {
        using var display = XDisplay.StartPrivate();
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = display.Name },
            "--level", "1", "--dev", "--frames", "240", "--dump-board", "--data-dir", folder.File("data"));
        game.WaitForLine("first frame after");

        using (var input = new FakeInput(display.Name!))
        {
            input.TakeFocusAway();
            // The preview's start button, as above.
            input.MoveTo(XDisplay.PrivateWidth / 2, XDisplay.PrivateHeight / 2 + 315);
            Thread.Sleep(500);
            input.TapAt(XDisplay.PrivateWidth / 2, XDisplay.PrivateHeight / 2 + 315);
        }

        var (exitCode, output) = game.WaitForExit();
        Assert.True(exitCode == 0, $"The game exited with {exitCode}.\n{output}");
        Assert.StartsWith("BOARD level=1 state=playing ", game.StandardOutput);
    }
}
