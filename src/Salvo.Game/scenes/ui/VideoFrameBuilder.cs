/*
 * Builds the video panel in a resting state and returns the controller that owns it. Build makes a
 * root that carries both the button and the controller, then hangs three hidden frames and an
 * inactive picture under it. The controller receives the player, the frames and the button before
 * Build returns, so callers need no further wiring.
 */
using System.Numerics;
using GameCenter;
using Salvo.Game.Scenes.Art.Ui;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;
using Salvo.Platform.Video;

namespace Salvo.Game.Scenes.Ui;

/// <summary>
/// The promotional video's frame on the results screen, below the cards and clear of their
/// buttons: three decorative frames (each with its title and breathing sparkle), the player's
/// picture and one tap area over all of it.
/// </summary>
public static class VideoFrameBuilder
{
    public static readonly Vector2 Position = new(0f, -690f);
    public static readonly Vector2 Size = new(520f, 330f);
    public static readonly Vector2 PictureSize = new(480f, 270f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// The body runs on each read, so the tints are looked up anew; their count also sets how many
    /// frames Build makes.
    /// </summary>
    private static ReadOnlySpan<Color> FrameTints => new[] { Ui.Secondary, Ui.Primary, Ui.Gold };

    public static PlayerController Build(UiArt art, Component parent)
    {
        var root = Ui.Rect("VideoFrame", parent, Middle, Position, Size);
        var tap = root.GameObject.AddComponent<Button>();
        // The almost clear fill spans the whole root, giving the button a tap surface larger than
        // the picture.
        Ui.Solid(root, new Color(0f, 0f, 0f, 0.01f), takesTaps: true);
        var frames = new GameObject[FrameTints.Length];
        for (int k = 0; k < frames.Length; k++) frames[k] = Ui.Hidden(Frame(art, root, "Frame" + k, FrameTints[k])).GameObject;

        // With centred pivots, the picture spans 113 to -157 inside a root of ±165, leaving 52
        // units above for the title and 8 below.
        var picture = Ui.Rect("Player", root, Middle, new Vector2(0f, -22f), PictureSize);
        var player = picture.GameObject.AddComponent<VideoPlayer>();
        player.targetImage = picture.GameObject.AddComponent<RawImage>();
        picture.GameObject.SetActive(false);

        var controller = root.GameObject.AddComponent<PlayerController>();
        controller.Player = player;
        controller.UiFrames = frames;
        controller._videoFrameButton = tap;
        // Taps do nothing until the button is made interactable.
        tap.Interactable = false;
        tap.Clicked.AddListener(controller.OnClick);
        return controller;
    }

    private static RectTransform Frame(UiArt art, RectTransform root, string name, Color tint)
    {
        var frame = Ui.Fill(name, root);
        Ui.Picture(frame, art.SquareButton, tint);
        Ui.Label("Title", frame, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(480f, 44f), 32f, Color.White, "");
        var sparkle = Ui.Picture("Sparkle", frame, art.Sparkle, new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(56f, 56f));
        sparkle.GameObject.AddComponent<FrameAnimation>().Enabled = false;
        return frame;
    }
}
