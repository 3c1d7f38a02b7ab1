using Salvo.Game.Play;
using Salvo.Platform.Json;

/// <summary>The ladder the saver climbs, shared with the test that checks what it left.</summary>
public static class SaveLoopLadder
{
    public const int Levels = 3000;
    public const string ShellsKey = "shells";

    public static readonly string PackagedText = JsonRecords.Serialize(new GameSaveData
    {
        levelSaveDatas = Enumerable.Range(0, Levels)
            .Select(k => new GameSaveData.LevelSaveData(k + 1, k > 0, 0, 0, 0, 0)).ToArray(),
    });

    public static int StarsOf(int levelIndex) => 1 + levelIndex % 3;

    /// <summary>Levels won: those before the highest unlocked one.</summary>
    public static int Wins(GameSaveData progress) =>
        Array.FindLastIndex(progress.levelSaveDatas, level => level is { locked: false });
}
