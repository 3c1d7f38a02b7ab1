using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.UI;
using UiParts = Salvo.Game.Scenes.Ui.Ui;

namespace Salvo.Game.Scenes;

/// <summary>
/// The line at the foot of every screen that tells the player nothing is being saved: for the whole
/// run when the writable folder is unusable, and while saves fail (a full disk) until one lands.
/// It sits on a canvas of its own above the screens and their dialogs, and takes no taps.
/// </summary>
public sealed class SaveWarningNotice : Component
{
    public const string Name = "SaveWarning";
    public const string CanvasName = "SaveWarningCanvas";
    public const string Text = "Progress is not saved: the data folder cannot be written";
    /// <summary>Above the screens and their dialogs, below a showing ad.</summary>
    public const int SortOrder = 500;
    public static readonly Color Warm = new(1f, 0.62f, 0.3f);

    private readonly GameObject label;
    private bool shown;

    private SaveWarningNotice(GameObject label)
    {
        this.label = label;
    }

    public static void Build(Engine engine)
    {
        var canvas = new GameObject(CanvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // Along the bottom edge, below the bars and the dialogs of every screen, where it covers nothing.
        var label = UiParts.Label(Name, canvas, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(1040f, 40f), 28f, Warm, Text).GameObject;
        label.SetActive(false);
        canvas.GameObject.AddComponent(new SaveWarningNotice(label)).Refresh(engine);
    }

    protected override void Update() => Refresh(Engine);

    private void Refresh(Engine engine)
    {
        bool show = !engine.Folders.IsWritable || engine.Saves.IsFailing;
        if (show == shown) return;
        shown = show;
        label.SetActive(show);
    }
}
