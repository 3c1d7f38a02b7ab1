/*
 * Hands the camera setting to the screen manager, then places the target object and its hidden
 * glow in the world and gives both to the level screen.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Game.Scenes.Art;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The play feedback in the world: where the spark of a broken block flies to, and its flash there.</summary>
public static class HudBuilder
{
    public static readonly Color Gold = new(1f, 0.85f, 0.35f);

    public static void Build(ArtBook art, UIManager screens, CameraSetting cameraSetting)
    {
        screens.CameraSetting = cameraSetting;
        BuildPlayFeedback(art, screens);
    }

    private static void BuildPlayFeedback(ArtBook art, UIManager screens)
    {
        // The level screen must already exist with its UILevel component, so the canvas has to be
        // built before this runs.
        var feedback = screens.UILevel!.GetComponent<UILevel>()!;
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 3.6f, 0f);
        feedback.Target = target;
        var light = SceneParts.Picture("Light_slider", target.Transform, art.HitSpark, Gold.WithAlpha(0.7f), DrawOrder.Hud - 1);
        // Keeps the pulse's defaults: 0.35 seconds, growing from 0.4 to 1.3.
        light.GameObject.AddComponent<EffectPulse>();
        feedback.Light_slider = SceneParts.Hidden(light.GameObject);
    }
}
