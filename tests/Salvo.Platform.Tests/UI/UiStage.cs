using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Core;
using Salvo.Platform.UI;

namespace Salvo.Platform.Tests.UI;

/// <summary>
/// A headless engine with one canvas named "Canvas" and helpers to put elements on it and to
/// drive the pointer in canvas units (origin bottom-left, 1920 tall); each pointer call is one frame.
/// </summary>
public sealed class UiStage : IDisposable
{
    private readonly TestEngine test = new();

    public UiStage(int screenWidth = 1080, int screenHeight = 1920)
    {
        Engine.Screen = new ScreenSize(screenWidth, screenHeight);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public Engine Engine => test.Engine;
    public Hosting.HeadlessHost Host => test.Host;
    public Canvas Canvas { get; }
    public EventSystem UI => Engine.UI;

    /// <summary>An element anchored at its parent's centre, its pivot at <paramref name="position"/> from there.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, Component? parent = null)
    {
        var rt = new GameObject(name, (parent ?? Canvas).Transform).AddComponent<RectTransform>();
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public Image Image(string name, Vector2 position, Vector2 size, Component? parent = null) =>
        Element(name, position, size, parent).GameObject.AddComponent<Image>();

    /// <summary>A button on an image, with <paramref name="clicks"/> noting its name on each click.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, List<string> clicks, Component? parent = null)
    {
        var image = Image(name, position, size, parent);
        var button = image.GameObject.AddComponent<Button>();
        button.Clicked.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The canvas point (canvas units from the bottom-left) in viewport pixels.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => canvasPoint * UI.CanvasScale;

    /// <summary>The centre of the canvas, where elements at position (0, 0) sit.</summary>
    public Vector2 Centre => Canvas.Size / 2f;

    public void Press(Vector2 canvasPoint) => Frame(canvasPoint, held: true);

    public void Move(Vector2 canvasPoint) => Frame(canvasPoint, held: true);

    public void Release(Vector2 canvasPoint) => Frame(canvasPoint, held: false);

    public void Hover(Vector2 canvasPoint) => Frame(canvasPoint, held: false);

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        Engine.Input.SetPointer(Screen(canvasPoint), isHeld: false, notches);
        Step();
    }

    public void Step(int frames = 1) => test.Step(frames);

    private void Frame(Vector2 canvasPoint, bool held)
    {
        Engine.Input.SetPointer(Screen(canvasPoint), held);
        Step();
    }

    public void Dispose() => test.Dispose();
}
