/*
 * Lays out the small packaged folder that tests boot the game from. WriteTo must run before a
 * caller puts in its own files, because it overwrites the same paths; PlayFixture, for example,
 * replaces the level list and level 2 afterwards.
 */
using System.Text;

namespace Salvo.Game.Tests.Support;

/// <summary>A small packaged data folder: a level list, a few level files and the three JSON files.</summary>
public static class PackagedData
{
    /// <summary>
    /// Holds a record for level 1 only, although WriteTo lists three levels.
    /// </summary>
    public const string Progress = """{"starTotalSum":9,"curStarSum":0,"levelSaveDatas":[{"level":1,"locked":false,"starCount":0,"openCount":0,"score":0,"lossCount":0}]}""";
    public const string Skins = """{"ballSkinDatas":[{"ballIndex":0,"complete":true,"isSelected":true,"starCount":0,"adCount":0},{"ballIndex":1,"complete":false,"isSelected":false,"starCount":30,"adCount":0}]}""";
    public const string Settings = """{"firstStart":true,"signOpenday":"2000-01-01","signday":"2000-01-01"}""";

    /// <summary>Writes the folder into <paramref name="folder"/>: three levels of 12, 15 and 20 balls.</summary>
    public static void WriteTo(Scratch folder, string root = "pkg")
    {
        folder.Write(root + "/Map/gamedata_savelv.txt", LevelList(12, 15, 20));
        // Board pads these two rows with nine empty ones; a row that does not split into 11 cells
        // makes LevelText.File throw.
        folder.Write(root + "/Map/mapdata1.txt", LevelText.File(1, LevelText.Board(
            "1/5 . 2/3 . . 13/0 . . 4/3 . 1/5",
            ". 6/4 . . . 1/2 . . . 6/4 .")));
        folder.Write(root + "/Map/mapdata2.txt", LevelText.File(2, LevelText.Board(LevelText.RowWith(5, "1/9"))));
        folder.Write(root + "/Map/mapdata3.txt", LevelText.File(3, LevelText.Board(LevelText.RowWith(0, "11/2"))));
        folder.Write(root + "/LevelSaveJson.txt", Progress);
        folder.Write(root + "/BallSkinJson.txt", Skins);
        folder.Write(root + "/LocalizedJson.txt", Settings);
    }

    /// <summary>
    /// Numbers the levels by position from 1, so (12, 15, 20) gives the lines "1,12,0", "2,15,0"
    /// and "3,20,0".
    /// </summary>
    public static string LevelList(params int[] balls)
    {
        var text = new StringBuilder();
        for (int k = 0; k < balls.Length; k++) text.Append(k + 1).Append(',').Append(balls[k]).Append(",0\n");
        return text.ToString();
    }
}
