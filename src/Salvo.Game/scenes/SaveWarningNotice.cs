using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>
/// The line at the top of every screen that tells the player nothing is being saved: for the whole
/// run when the writable folder is unusable, and while saves fail (a full disk) until one lands.
/// </summary>
public sealed class SaveWarningNotice : Component
{
    public const string Name = "SaveWarning";
    public const string Text = "Progress is not saved: the data folder cannot be written";
    public static readonly Color Warm = new(1f, 0.62f, 0.3f);

    private readonly GameObject label;
    private bool shown;

    private SaveWarningNotice(GameObject label)
    {
        this.label = label;
    }

    public static void Build(Engine engine)
    {
        var holder = new GameObject("SaveWarningWatch");
        var label = SceneParts.Label(Name, holder.Transform, new Vector3(0f, 4.8f, 0f), 0.15f, Warm, Text).GameObject;
        label.SetActive(false);
        holder.AddComponent(new SaveWarningNotice(label)).Refresh(engine);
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
