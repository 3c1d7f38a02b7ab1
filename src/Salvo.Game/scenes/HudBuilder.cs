using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>
/// The plain in-world screens: the level header, the preview prompt, the home title, the play
/// feedback (combo, praise, speed-up), the first-level hint and the results panel.
/// </summary>
public static class HudBuilder
{
    public static readonly Color Soft = new(0.8f, 0.88f, 1f);
    public static readonly Color Gold = new(1f, 0.85f, 0.35f);

    public static void Build(ArtBook art, UIManager screens, GameManager session, CameraSetting cameraSetting)
    {
        screens.CameraSetting = cameraSetting;
        screens.LevelTitle = SceneParts.Label("LevelTitle", null, new Vector3(0f, 4.15f, 0f), 0.34f, Color.White);
        screens.ScoreText = SceneParts.Label("Score", null, new Vector3(0f, 3.6f, 0f), 0.26f, Gold);
        screens.StarsText = SceneParts.Label("Stars", null, new Vector3(-2.1f, 3.6f, 0f), 0.17f, Soft);

        var preview = new GameObject("PreviewRender");
        SceneParts.Label("Prompt", preview.Transform, new Vector3(0f, -4.6f, 0f), 0.32f, Soft, "Click to start");
        session.PreviewRender = SceneParts.Hidden(preview);

        var home = new GameObject("HomeRender");
        SceneParts.Label("Title", home.Transform, new Vector3(0f, 1.2f, 0f), 0.9f, Color.White, "SALVO");
        screens.HomePrompt = SceneParts.Label("Prompt", home.Transform, new Vector3(0f, -0.2f, 0f), 0.3f, Soft);
        screens.HomeRender = home;

        screens.Finger = SceneParts.Hidden(SceneParts.Label("Finger", null, new Vector3(0f, -4.3f, 0f), 0.22f, Soft,
            "Drag to aim, release to fire").GameObject);
        screens.imgFast = SceneParts.Hidden(SceneParts.Label("imgFast", null, new Vector3(2.3f, 3.6f, 0f), 0.2f, Gold, ">> x2.5").GameObject);
        screens.BtnRecover = SceneParts.Hidden(new GameObject("BtnRecover"));

        BuildPlayFeedback(art, screens);
        screens.Results = BuildResults(art.Pixel);
    }

    private static void BuildPlayFeedback(ArtBook art, UIManager screens)
    {
        var feedback = screens.GameObject.AddComponent<UILevel>();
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

    private static InterimResults BuildResults(Sprite backdrop)
    {
        var panel = new GameObject("LevelResult");
        var results = panel.AddComponent<InterimResults>();
        var shade = SceneParts.Picture("Backdrop", panel.Transform, backdrop, new Color(0.02f, 0.03f, 0.1f, 0.82f), DrawOrder.Hud - 2);
        shade.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        shade.Transform.LocalScale = new Vector3(4.6f / backdrop.WorldSize.X, 3.8f / backdrop.WorldSize.Y, 1f);
        results.Title = SceneParts.Label("Title", panel.Transform, new Vector3(0f, 1.4f, 0f), 0.45f, Color.White);
        results.Detail = SceneParts.Label("Detail", panel.Transform, new Vector3(0f, 0.7f, 0f), 0.3f, Gold);
        results.Next = SceneParts.Label("Next", panel.Transform, new Vector3(0f, -0.3f, 0f), 0.38f, Color.White, "Next");
        results.Retry = SceneParts.Label("Retry", panel.Transform, new Vector3(0f, -1.0f, 0f), 0.32f, Soft, "Retry");
        results.Home = SceneParts.Label("Home", panel.Transform, new Vector3(0f, -1.6f, 0f), 0.32f, Soft, "Home");
        SceneParts.Hidden(panel);
        return results;
    }
}
