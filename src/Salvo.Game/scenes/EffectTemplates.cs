using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Scenes.Art;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Scenes;

/// <summary>The effects the game copies by name: hit sparks, the break flash, the energy spark, the laser beam and the power-ups' and the undo's effects.</summary>
public static class EffectTemplates
{
    public static readonly Color HitTint = new(1f, 0.95f, 0.8f, 0.9f);
    public static readonly Color EnergyTint = new(1f, 0.85f, 0.35f, 1f);
    public static readonly Color NumberCutTint = new(0.55f, 0.9f, 1f, 0.9f);
    public static readonly Color BlastTint = new(1f, 0.6f, 0.25f, 1f);
    public static readonly Color LaserTint = new(0.5f, 1f, 0.9f, 1f);
    public static readonly Color DustTint = new(0.85f, 0.75f, 0.6f, 0.9f);
    public static readonly Color AddBallTint = new(0.6f, 1f, 0.7f, 0.9f);
    public static readonly Color RestoreTint = new(0.55f, 1f, 0.75f, 0.9f);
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

        // Power-ups: the number cut sweeps the board, the row blast is a beam across it, new lasers
        // flash their cell, the rock barrier raises dust at its corner.
        ["Effect_DaoJu_XiaoChuShuZi_01"] = Pulse("Effect_DaoJu_XiaoChuShuZi_01", art.HitSpark, NumberCutTint, 0.6f, 4f, 24f),
        ["Effect_DaoJu_ShiYongJiGuang_01"] = Beam("Effect_DaoJu_ShiYongJiGuang_01", art, BlastTint, 0.35f, 0.5f, 0.6f),
        // A new laser's flash grows into its own cell and no further, so one by a wall stays on the playfield.
        ["Effect_DaoJu_HuoDeJiGuang_01"] = Pulse("Effect_DaoJu_HuoDeJiGuang_01", art.NewRowMarker, LaserTint, 0.45f, 0.6f, 1f),
        ["Effect_DaoJu_ShiKuiChuXian_01"] = Pulse("Effect_DaoJu_ShiKuiChuXian_01", art.HitSpark, DustTint, 0.5f, 2f, 8f),
        // The undo's glow settles onto the block it gave back, shrinking as it fades.
        ["Effect_FuYuan_ZhengfanXing_01"] = Pulse("Effect_FuYuan_ZhengfanXing_01", art.NewRowMarker, RestoreTint, 0.45f, 1.5f, 1f),
        ["Effect_FuYuan_SanJiaoXing_01"] = Pulse("Effect_FuYuan_SanJiaoXing_01", art.NewRowMarker, RestoreTint, 0.45f, 1.5f, 1f),
        [BlockTriggerForRowOrCol.BeamEffect] = LaserBeam(art, boardMin, boardMax),
    };

    /// <summary>The flash at the launch point when a power-up adds balls; the scene keeps one and replays it.</summary>
    public static Template AddBallFlash(ArtBook art) => Pulse("AddBallEffect", art.HitSpark, AddBallTint, 0.5f, 1.5f, 6f);

    /// <summary>The glow left along a blasted row; the scene keeps one and replays it.</summary>
    public static Template RowBlast(ArtBook art) => Beam("BombEffect", art, BlastTint.WithAlpha(0.8f), 0.6f, 0.5f, 1f);

    /// <summary>A horizontal beam across the playfield; turned upright for a column laser.</summary>
    private static Template LaserBeam(ArtBook art, Vector2 boardMin, Vector2 boardMax) => new(BlockTriggerForRowOrCol.BeamEffect, go =>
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

    /// <summary>A horizontal glow across the playfield, <paramref name="thickness"/> high, that grows to full width and fades.</summary>
    private static Template Beam(string name, ArtBook art, Color tint, float thickness, float seconds, float from) => new(name, go =>
    {
        var stripe = Picture(go, art.WallEdge, tint, DrawOrder.Effect);
        var size = art.WallEdge.WorldSize;
        stripe.Transform.LocalScale = new Vector3(thickness / size.X, 2f * PlayfieldBuilder.WallX / size.Y, 1f);
        stripe.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        EffectPulse.AddTo(go, seconds, from, 1f);
    });

    private static SpriteRenderer Picture(GameObject go, Sprite sprite, Color tint, int order) =>
        SceneParts.Picture("Picture", go.Transform, sprite, tint, order);
}
