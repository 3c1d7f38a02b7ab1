using Salvo.Platform.Core;

namespace Salvo.Desktop;

/// <summary>
/// Watches the window loop for a benchmark: told once when the game has booted, then the cost of
/// every drawn frame in <see cref="System.Diagnostics.Stopwatch"/> ticks. Called on the loop's
/// thread between frames, so it may change the scene; the loop stops once <see cref="Done"/> is true.
/// </summary>
public interface IFrameProbe
{
    bool Done { get; }

    void Booted(Engine engine);

    /// <param name="updateTicks">The engine's frame and the audio pump.</param>
    /// <param name="drawTicks">BeginDrawing and the drawer, up to just before EndDrawing.</param>
    /// <param name="presentTicks">EndDrawing: the buffer swap, the vsync and frame-cap wait, the event poll.</param>
    void Frame(long updateTicks, long drawTicks, long presentTicks);
}
