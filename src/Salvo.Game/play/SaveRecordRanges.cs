namespace Salvo.Game.Play;

/// <summary>
/// Brings the values of a save record into the ranges the game needs: no negative number anywhere
/// (every count, score, index and age in these records starts at zero), stars 0..3 per level, a
/// star sum no larger than the levels can hold. A value outside is damage; it is mended to the
/// nearest value in range, so an unlocked level stays unlocked and keeps the most stars it can
/// have. Each returns what it changed, or null when all was in range.
/// </summary>
public static class SaveRecordRanges
{
    public const int MaxStarsPerLevel = 3;

    public static string? MendProgress(GameSaveData record)
    {
        var changes = new RangeChanges();
        var levels = record.levelSaveDatas ?? [];
        for (int k = 0; k < levels.Length; k++)
        {
            if (levels[k] is not { } level) continue;
            string where = "level " + (k + 1) + " ";
            changes.Clamp(ref level.starCount, 0, MaxStarsPerLevel, where + nameof(level.starCount));
            changes.NoNegativeNumbers(level, where);
        }

        changes.Clamp(ref record.curStarSum, 0, MaxStarsPerLevel * levels.Length, nameof(record.curStarSum));
        changes.NoNegativeNumbers(record, "");
        return changes.Summary;
    }

    public static string? MendSkins(BallSkinData record)
    {
        var changes = new RangeChanges();
        for (int k = 0; k < record.Count; k++)
            if (record.Skin(k) is { } skin) changes.NoNegativeNumbers(skin, "skin " + k + " ");
        return changes.Summary;
    }

    public static string? MendSettings(SettingData record)
    {
        var changes = new RangeChanges();
        changes.NoNegativeNumbers(record, "");
        return changes.Summary;
    }
}
