using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The effects the game copies by name: hit sparks, the break flash, the energy spark and the laser beam.</summary>
public static class EffectTemplates
{
    public static readonly Color HitTint = new(1f, 0.95f, 0.8f, 0.9f);
    public static readonly Color EnergyTint = new(1f, 0.85f, 0.35f, 1f);
    public static readonly Color BeamFlareTint = new(0.75f, 0.92f, 1f, 1f);

    /// <param name="boardMin">The playfield's lower-left corner, where a beam stops.</param>
    /// <param name="boardMax">Its upper-right corner.</param>
    public static Dictionary<string, Template> Create(ArtBook art, Vector2 boardMin, Vector2 boardMax) => new()
    {
        ["Effect_dot"] = Pulse("Effect_dot", art.HitSpark, HitTint, 0.25f, 0.3f, 0.9f),
        ["Effect_Bingkuai_ShouJi_01"] = Pulse("Effect_Bingkuai_ShouJi_01", art.NewRowMarker, HitTint.WithAlpha(0.6f), 0.2f, 0.9f, 1.15f),
        // The rotation by triangle kind turns this effect's first child, so the picture sits one level down.
        ["Effect_Bingkuai_ShouJi_02"] = Pulse("Effect_Bingkuai_ShouJi_02", art.HitSpark, HitTint, 0.25f, 0.5f, 1.2f),
        ["Effect_HuoDeNengLiangZhi_01"] = new Template("Effect_HuoDeNengLiangZhi_01", go =>
            Picture(go, art.HitSpark, EnergyTint, DrawOrder.Hud - 1)),
        [BlockTriggerForRowOrCol.BeamEffect] = Beam(art, boardMin, boardMax),
    };

    /// <summary>A horizontal beam across the playfield; turned upright for a column laser.</summary>
    private static Template Beam(ArtBook art, Vector2 boardMin, Vector2 boardMax) => new(BlockTriggerForRowOrCol.BeamEffect, go =>
    {
        var beam = go.AddComponent<LaserBeam>();
        beam.Beam = Picture(go, art.LaserBeam, Color.White, DrawOrder.Beam);
        beam.Flare = Picture(go, art.HitSpark, BeamFlareTint, DrawOrder.Beam);
        beam.BoardMin = boardMin;
        beam.BoardMax = boardMax;
    });

    private static Template Pulse(string name, Sprite sprite, Color tint, float seconds, float from, float to) => new(name, go =>
    {
        Picture(go, sprite, tint, DrawOrder.Effect);
        EffectPulse.AddTo(go, seconds, from, to);
    });

    private static SpriteRenderer Picture(GameObject go, Sprite sprite, Color tint, int order)
    {
        var picture = new GameObject("Picture", go.Transform);
        var render = picture.AddComponent<SpriteRenderer>();
        render.Sprite = sprite;
        render.Color = tint;
        render.SortingOrder = order;
        return render;
    }
}
