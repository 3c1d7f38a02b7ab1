/*
 * Ties each power-up's number to its icon, help text, price, actions and counters. Press acts on
 * the UIManager and Effect on the GameManager, while the two ref lambdas reach the stock and use
 * counters inside whichever SettingData is passed in. The table itself holds no play state, so
 * changing a count means writing through those references.
 */
using System.Collections.Immutable;
using Salvo.Platform.UI;

namespace Salvo.Game.Play;

/// <summary>The one table of power-ups, in bar order; a power-up's number is its place from 1.</summary>
public static class PowerUps
{
    private const int Price = 100;
    private const float CooldownSeconds = 1.2f;

    /// <summary>
    /// Of finds a row by position, so the number written in each row must be its place from 1:
    /// Of(3) reads Table[2], Blast. Moving a row without renumbering would return the wrong
    /// power-up.
    /// </summary>
    private static readonly ImmutableArray<PowerUp> Table =
    [
        new(1, "Cut", art => art.IconClose, "every number drops to two thirds", Price, new PowerUpCooldown(CooldownSeconds, FillMethod.Radial360), ClearsAim: true, screens => screens.OnBtnProp1(), session => session.OnProp1(), s => ref s.prop1Count, s => ref s.prop1useCount),
        // The aim stays: more balls change nothing on the board it was taken on.
        new(2, "Balls", art => art.IconExtraBall, "40% more balls plus 10 for one shot", Price, null, ClearsAim: false, screens => screens.OnBtnProp2(), session => session.OnProp2(), s => ref s.prop2Count, s => ref s.prop2useCount),
        new(3, "Blast", art => art.IconLightning, "the lowest row of blocks is cleared", Price, new PowerUpCooldown(CooldownSeconds, FillMethod.Vertical), ClearsAim: true, screens => screens.OnBtnProp3(), session => session.OnProp3(), s => ref s.prop3Count, s => ref s.prop3useCount),
        new(4, "Lasers", art => art.IconAim, "up to four lasers in line with blocks", Price, null, ClearsAim: true, screens => screens.OnBtnProp4(), session => session.OnProp4(), s => ref s.prop4Count, s => ref s.prop4useCount),
        new(5, "Barrier", art => art.IconLock, "rocks guard the bottom row for a turn", Price, null, ClearsAim: true, screens => screens.OnBtnProp5(), session => session.OnProp5(), s => ref s.prop5Count, s => ref s.prop5useCount),
    ];

    /// <summary>Every power-up, in bar order.</summary>
    public static ImmutableArray<PowerUp> All => Table;

    public static int Count => Table.Length;

    public static bool IsKnown(int id) => id >= 1 && id <= Table.Length;

    /// <summary>
    /// With five rows, 0 and 6 throw; test a doubtful number with IsKnown first.
    /// </summary>
    public static PowerUp Of(int id) => IsKnown(id)
        ? Table[id - 1]
        : throw new ArgumentOutOfRangeException(nameof(id), id, $"Power-ups run from 1 to {Table.Length}.");
}
