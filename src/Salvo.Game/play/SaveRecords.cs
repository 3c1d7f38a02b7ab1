using System.Text.Json;

namespace Salvo.Game.Play;

/// <summary>The three save records, what a salvage of each must never lose, and the ranges of their values.</summary>
public static class SaveRecords
{
    public static readonly SavedRecordFile<GameSaveData> Progress = new(
        GameManager.ProgressFile, nameof(GameSaveData.levelSaveDatas), r => r.levelSaveDatas, KeepProgress, SaveRecordRanges.MendProgress);

    public static readonly SavedRecordFile<BallSkinData> Skins = new(
        GameManager.SkinFile, nameof(BallSkinData.ballSkinDatas), r => r.ballSkinDatas, KeepOwnedSkins, SaveRecordRanges.MendSkins);

    public static readonly SavedRecordFile<SettingData> Settings = new(
        GameManager.SettingsFile, null, _ => null, (_, _) => { }, SaveRecordRanges.MendSettings, SettingDatesRead);

    // A sign-in time that is not a time would read as "never" and pay the day's reward again.
    private static bool SettingDatesRead(string member, string raw) =>
        member is not (nameof(SettingData.signday) or nameof(SettingData.signOpenday))
        || JsonSerializer.Deserialize<string>(raw) is not { } text || SignDates.TryRead(text, out _);

    // An unlocked level stays unlocked and earned stars and scores stay, whichever copy held them.
    private static void KeepProgress(GameSaveData record, GameSaveData older)
    {
        record.curStarSum = Math.Max(record.curStarSum, older.curStarSum);
        var levels = record.levelSaveDatas ?? [];
        var olderLevels = older.levelSaveDatas ?? [];
        for (int k = 0; k < Math.Min(levels.Length, olderLevels.Length); k++)
        {
            if (levels[k] is not { } level || olderLevels[k] is not { } old) continue;
            level.locked &= old.locked;
            level.starCount = Math.Max(level.starCount, old.starCount);
            level.score = Math.Max(level.score, old.score);
        }
    }

    private static void KeepOwnedSkins(BallSkinData record, BallSkinData older)
    {
        for (int k = 0; k < Math.Min(record.Count, older.Count); k++)
            if (record.Skin(k) is { } skin && older.Skin(k) is { complete: true }) skin.complete = true;
    }
}
