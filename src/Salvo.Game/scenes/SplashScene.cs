using System.Numerics;
using GameCenter;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;
using UiKit = Salvo.Game.Scenes.Ui.Ui;

namespace Salvo.Game.Scenes;

/// <summary>
/// Builds the splash scene: the advertisement picture over the whole screen (it is also the tap
/// button), the button picture above its bottom edge, a skip button with the countdown, and the
/// caption. Pictures stay clear until their file has loaded. The splash rules are fetched from here,
/// their only reader, for the next launch.
/// </summary>
public static class SplashScene
{
    public static readonly Color ChipTint = new(0.02f, 0.03f, 0.1f, 0.62f);
    private const int ChipSide = 96;

    // Pictures are immutable, so every engine in the process shares the one chip.
    private static readonly Lazy<Sprite> Chip = new(PaintChip);

    public static void Build(Engine engine)
    {
        SimulatedPublisherSdk.Install(engine);
        engine.FindService<SimulatedSplashCloud>()?.FetchRules();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = MainScene.AuthoredOrthographicSize;
        camera.BackgroundColor = Color.Black;

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        UiKit.Solid(UiKit.Fill("Backdrop", canvas), UiKit.Backdrop);
        var splash = UiKit.Fill("SplashImage", canvas).GameObject.AddComponent<RawImage>();
        splash.Color = Color.Clear;
        splash.GameObject.AddComponent<Button>().TargetGraphic = splash;

        var buttonRect = UiKit.Rect("ButtomImage", splash, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(640f, 180f));
        buttonRect.Pivot = new Vector2(0.5f, 0f);
        var button = buttonRect.GameObject.AddComponent<RawImage>();
        button.Color = Color.Clear;
        button.RaycastTarget = false;

        var skipRect = UiKit.Rect("SkipButton", canvas, new Vector2(1f, 1f), new Vector2(-170f, -110f), new Vector2(260f, 96f));
        var skipFace = UiKit.Picture(skipRect, Chip.Value, ChipTint, takesTaps: true);
        skipRect.GameObject.AddComponent<Button>().TargetGraphic = skipFace;
        UiKit.Label("Caption", skipRect, new Vector2(0.5f, 0.5f), new Vector2(-36f, 0f), new Vector2(150f, 96f), 40f, UiKit.Ink, "Skip");
        var countdown = UiKit.Label("CountdownText", skipRect, new Vector2(0.5f, 0.5f), new Vector2(84f, 0f), new Vector2(70f, 96f), 44f, UiKit.Gold);

        var captionRect = UiKit.Rect("Sponsored", canvas, new Vector2(0f, 1f), new Vector2(250f, -110f), new Vector2(420f, 80f));
        UiKit.Picture(captionRect, Chip.Value, ChipTint);
        var caption = UiKit.Label("sponsoredText", captionRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 80f), 34f, UiKit.Ink);

        var manager = new GameObject("SplashManager").AddComponent<SplashManager>();
        manager.SplashImage = splash;
        manager.ButtomImage = button;
        manager.CountdownText = countdown;
        manager.sponsoredText = caption;
    }

    /// <summary>A white rounded bar to tint, nine-sliced so it stretches to any width.</summary>
    private static Sprite PaintChip()
    {
        var canvas = new PixelCanvas(ChipSide, ChipSide, 1f);
        canvas.FillRoundedRect(Vector2.Zero, canvas.HalfSize, ChipSide * 0.5f - 2f, Color.White);
        const int side = ChipSide / 2;
        return canvas.ToSprite("splash.chip", new SpriteBorder(side, side, side, side));
    }
}
