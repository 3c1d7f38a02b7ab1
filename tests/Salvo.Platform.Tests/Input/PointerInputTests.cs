using System.Numerics;
using Salvo.Platform.Input;
using Xunit;

namespace Salvo.Platform.Tests.Input;

/// <summary>
/// The edges the game reads for each frame the host feeds. Frames are written "up", "down", or
/// "tap" (up, but pressed since the last frame) and "down+tap"; what the game sees is P
/// (pressed), H (held), R (released) or - (nothing).
/// </summary>
public sealed class PointerInputTests
{
    [Theory]
    [InlineData("down down up", "PH H R")]
    [InlineData("tap up up", "PH R -")]
    [InlineData("down+tap up", "PH R")]
    [InlineData("tap down up", "PH H R")]
    [InlineData("down down+tap up", "PH H R")]
    public void A_press_released_before_its_frame_still_shows_as_a_press_then_a_release(string frames, string seen) =>
        Assert.Equal(seen, Seen(frames,
            (input, down, tapped) => input.SetPointer(Vector2.One, down, pressedSinceLastFrame: tapped),
            input => Edges(input.Pressed, input.Held, input.Released)));

    [Theory]
    [InlineData("down down up", "PH H -")]
    [InlineData("tap up", "PH -")]
    [InlineData("down+tap down up", "PH H -")]
    public void A_key_tapped_between_frames_is_pressed_for_one_frame(string frames, string seen) =>
        Assert.Equal(seen, Seen(frames,
            (input, down, tapped) => input.SetKey(Key.F11, down, tapped),
            input => Edges(input.WasKeyPressed(Key.F11), input.IsKeyHeld(Key.F11), released: false)));

    /// <summary>Feeds each frame, reads what the game sees in it, then ends the frame.</summary>
    private static string Seen(string frames, Action<PointerInput, bool, bool> feed, Func<PointerInput, string> read)
    {
        var input = new PointerInput();
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            feed(input, frame.StartsWith("down"), frame.EndsWith("tap"));
            seen.Add(read(input));
            input.EndFrame();
        }
        return string.Join(' ', seen);
    }

    private static string Edges(bool pressed, bool held, bool released)
    {
        string edges = (pressed ? "P" : "") + (held ? "H" : "") + (released ? "R" : "");
        return edges.Length == 0 ? "-" : edges;
    }
}
