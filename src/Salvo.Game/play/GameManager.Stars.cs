using Salvo.Game.Screens;

namespace Salvo.Game.Play;

// Star thresholds of a level.
public sealed partial class GameManager
{
    /// <summary>S(n): the score of breaking n / 2 blocks in one turn, 0 below two blocks.</summary>
    public static int GetCurLevelStarScore(int blockCount)
    {
        if (blockCount < 2) return 0;
        int k = blockCount / 2;
        return 5 * k * (k + 1);
    }

    /// <summary>Places the two-star marker on the score bar.</summary>
    public void RefreshLevelUIStar()
    {
        float twoStars = GetCurLevelStarScore(levelBlockCount);
        float threeStars = GetCurLevelStarScore(levelBlockCount + 4);
        UIManager.Instance.RefreshStarPos(twoStars / threeStars);
    }
}
