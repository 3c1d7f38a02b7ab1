using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The line at the top of every screen that tells the player nothing is being saved.</summary>
public static class SaveWarningNotice
{
    public const string Name = "SaveWarning";
    public const string Text = "Progress is not saved: the data folder cannot be written";
    public static readonly Color Warm = new(1f, 0.62f, 0.3f);

    /// <summary>Shown for the whole run when the engine found its writable folder unusable.</summary>
    public static void Build(Engine engine)
    {
        var label = SceneParts.Label(Name, null, new Vector3(0f, 4.8f, 0f), 0.15f, Warm, Text);
        label.GameObject.SetActive(!engine.Folders.IsWritable);
    }
}
