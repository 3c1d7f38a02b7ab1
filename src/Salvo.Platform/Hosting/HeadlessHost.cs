using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.Hosting;

/// <summary>
/// Runs the game's scenes without a window at a fixed frame time, so every run is reproducible:
/// the work of SDK and service threads runs at a fixed place in each frame (see
/// <see cref="BackgroundWork"/>). Tests and tools press, drag and release the pointer and advance frames through it.
/// Audio advances with each frame but reaches no device.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(EngineOptions options, float frameTime = DefaultFrameTime)
    {
        Engine = new Engine(options with { StepsBackgroundWork = true });
        FrameTime = frameTime;
    }

    public Engine Engine { get; }
    public float FrameTime { get; }

    /// <summary>Runs <paramref name="frames"/> frames, stopping early if the game quits.</summary>
    public void Step(int frames = 1)
    {
        for (int k = 0; k < frames && !Engine.HasQuit; k++)
            RunFrame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int k = 0; k < maxFrames && !Engine.HasQuit; k++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    private void RunFrame()
    {
        Engine.Frame(FrameTime);
        Engine.Audio.Advance(FrameTime);
    }

    public void Press(Vector2 screen) => Engine.Input.SetPointer(screen, isHeld: true);

    public void Drag(Vector2 screen) => Engine.Input.SetPointer(screen, isHeld: true);

    public void Release(Vector2 screen) => Engine.Input.SetPointer(screen, isHeld: false);

    /// <summary>
    /// A press and release that both fell between two frames, as a touchpad tap gives: runs the
    /// frame that sees the press and feeds the release for the next.
    /// </summary>
    public void QuickTap(Vector2 screen)
    {
        Engine.Input.SetPointer(screen, isHeld: false, pressedSinceLastFrame: true);
        RunFrame();
        Engine.Input.SetPointer(screen, isHeld: false);
    }

    public void QuickTapWorld(Vector3 world) => QuickTap(ToScreen(world));

    public void PressWorld(Vector3 world) => Press(ToScreen(world));

    public void DragWorld(Vector3 world) => Drag(ToScreen(world));

    public void ReleaseWorld(Vector3 world) => Release(ToScreen(world));

    /// <summary>The UI element active at <paramref name="path"/> (see <see cref="UI.EventSystem.FindElement"/>), or null.</summary>
    public GameObject? FindElement(string path) => Engine.UI.FindElement(path);

    /// <summary>A component of the UI element at <paramref name="path"/>; throws when there is none.</summary>
    public T Element<T>(string path) where T : Component =>
        Element(path).GetComponent<T>() ?? throw new InvalidOperationException($"The UI element '{path}' has no {typeof(T).Name}.");

    /// <summary>Puts the pointer down at the centre of the UI element at <paramref name="path"/>.</summary>
    public void PressElement(string path) => Press(Engine.UI.ScreenCenter(Element(path)));

    /// <summary>Lifts the pointer at the centre of the UI element at <paramref name="path"/>.</summary>
    public void ReleaseElement(string path) => Release(Engine.UI.ScreenCenter(Element(path)));

    /// <summary>Taps the UI element at <paramref name="path"/>: pointer down at its centre for one frame, up the next.</summary>
    public void Tap(string path)
    {
        var centre = Engine.UI.ScreenCenter(Element(path));
        Press(centre);
        Step();
        Release(centre);
        Step();
    }

    /// <summary>The UI dump (see <see cref="UI.UiDump"/>).</summary>
    public string DumpUi() => UI.UiDump.Text(Engine.UI);

    private GameObject Element(string path) =>
        Engine.UI.FindElement(path) ?? throw new InvalidOperationException($"No active UI element at '{path}'.");

    private Vector2 ToScreen(Vector3 world) =>
        (Engine.MainCamera ?? throw new InvalidOperationException("The scene has no camera.")).WorldToScreenPoint(world);

    public void Dispose() => Engine.Dispose();
}
