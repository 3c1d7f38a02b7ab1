using Salvo.Platform.Rendering;

namespace Salvo.Game.Mechanics;

/// <summary>One look of a block: its intact, damaged and badly damaged pictures, each in three shades.</summary>
public sealed record PictureSets(Sprite[] Deep, Sprite[] Deep1, Sprite[] Deep2);
