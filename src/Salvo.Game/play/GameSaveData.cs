/*
 * Holds progress in plain public fields that SaveRecordRanges.MendProgress mends in place: it
 * finds the int fields by reflection and raises negatives to zero, so none of them can keep -1 as
 * a marker.
 */
namespace Salvo.Game.Play;

/// <summary>The player's progress over every level.</summary>
public sealed class GameSaveData
{
    public int starTotalSum;
    /// <summary>
    /// Mended into 0..3 times the length of levelSaveDatas, so 10 entries allow at most 30.
    /// </summary>
    public int curStarSum;
    public LevelSaveData[] levelSaveDatas = [];

    /// <summary>Progress of one level; index in <see cref="levelSaveDatas"/> = level index.</summary>
    public sealed class LevelSaveData
    {
        public int level;
        public bool locked;
        public int starCount;
        public int openCount;
        public int score;
        public int lossCount;

        public LevelSaveData()
        {
        }

        public LevelSaveData(int level, bool locked, int starCount, int openCount, int score, int lossCount)
        {
            this.level = level;
            this.locked = locked;
            this.starCount = starCount;
            this.openCount = openCount;
            this.score = score;
            this.lossCount = lossCount;
        }
    }
}
