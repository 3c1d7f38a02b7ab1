/*
 * Carries a session's turn values outside the block grid as one value: Of reads them and ApplyTo
 * writes them back. BoardSnapshot keeps one beside its grids and compares it with ==, where
 * NextDatas counts as equal only if both sides hold the same array object.
 */
using Salvo.Game.Play;

namespace Salvo.Game.Mechanics;

/// <summary>What a turn depends on besides the blocks: the level or endless run, its rows still to enter, the balls, the score and the launch point.</summary>
public readonly record struct PlayState(
    int LevelIndex,
    BlockData[]? NextDatas,
    int NextDataIndex,
    int NextDataRow,
    int NextDataRowLength,
    int BombCount,
    int BombAddCount,
    int CurBombAddCount,
    int ExtraBallCount,
    int LevelBlockCount,
    int CurLevelMaxCount,
    int CurrentScore,
    float LaunchX,
    bool Endless,
    int InfiniteCount,
    int MaxInfiniteScore)
{
    /// <summary>
    /// Arguments are matched by position and many neighbours are ints, so a swapped pair would
    /// still compile; keep this order in step with the parameter list.
    /// </summary>
    public static PlayState Of(GameManager session) => new(
        session.levelIndex,
        session.nextDatas,
        session.nextDataIndex,
        session.nextDataRow,
        session.nextDataRowLength,
        session.BombCount,
        session.BombAddCount,
        session.curBombAddCount,
        session.extraBallCount,
        session.levelBlockCount,
        session.curLevelMaxCount,
        session.currentScore,
        session.StartPosition?.Transform.Position.X ?? 0f,
        session.isInfiniteLevel,
        session.InfiniteCount,
        session.MaxInfiniteScore);

    /// <summary>
    /// LaunchX is not written here: the caller must place the launch objects, as
    /// BoardSnapshot.RestoreInto does after spawning its blocks.
    /// </summary>
    public void ApplyTo(GameManager session)
    {
        session.levelIndex = LevelIndex;
        session.nextDatas = NextDatas;
        session.nextDataIndex = NextDataIndex;
        session.nextDataRow = NextDataRow;
        session.nextDataRowLength = NextDataRowLength;
        session.BombCount = BombCount;
        session.BombAddCount = BombAddCount;
        session.curBombAddCount = CurBombAddCount;
        session.extraBallCount = ExtraBallCount;
        session.levelBlockCount = LevelBlockCount;
        session.curLevelMaxCount = CurLevelMaxCount;
        session.currentScore = CurrentScore;
        session.isInfiniteLevel = Endless;
        session.InfiniteCount = InfiniteCount;
        session.MaxInfiniteScore = MaxInfiniteScore;
    }
}
