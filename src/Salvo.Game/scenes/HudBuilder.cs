using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The play feedback drawn in the world over the board: the hit combo, the praise and the spark target.</summary>
public static class HudBuilder
{
    public static readonly Color Soft = new(0.8f, 0.88f, 1f);
    public static readonly Color Gold = new(1f, 0.85f, 0.35f);

    public static void Build(ArtBook art, UIManager screens, CameraSetting cameraSetting)
    {
        screens.CameraSetting = cameraSetting;
        screens.BtnRecover = SceneParts.Hidden(new GameObject("BtnRecover"));
        BuildPlayFeedback(art, screens);
    }

    private static void BuildPlayFeedback(ArtBook art, UIManager screens)
    {
        var feedback = screens.GameObject.AddComponent<UILevel>();
        feedback.canvasGroup = screens.LevelGroup;
        var banner = new GameObject("Image_Double");
        feedback.Image_Double = SceneParts.Hidden(banner);
        feedback.Text_double = SceneParts.Label("Text_double", banner.Transform, new Vector3(0f, 3.35f, 0f), 0.2f, Soft);
        feedback.Img_evaluate = SceneParts.Label("Img_evaluate", null, new Vector3(0f, 0.5f, 0f), 0.55f, Gold);
        SceneParts.Hidden(feedback.Img_evaluate.GameObject);
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 3.6f, 0f);
        feedback.Target = target;
        var light = SceneParts.Picture("Light_slider", target.Transform, art.HitSpark, Gold.WithAlpha(0.7f), DrawOrder.Hud - 1);
        light.GameObject.AddComponent<EffectPulse>();
        feedback.Light_slider = SceneParts.Hidden(light.GameObject);
    }
}
