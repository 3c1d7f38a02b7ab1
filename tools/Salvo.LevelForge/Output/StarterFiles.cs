using System.Text;
using System.Text.Json;
using Salvo.Game.Play;

namespace Salvo.LevelForge.Output;

/// <summary>
/// The save files a fresh install starts from. Written field by field so the order is fixed and
/// the bytes never depend on serializer details.
/// </summary>
public static class StarterFiles
{
    public const string LevelSaveFileName = "LevelSaveJson.txt";
    public const string BallSkinFileName = "BallSkinJson.txt";
    public const string SettingsFileName = "LocalizedJson.txt";

    public const int StarsPerLevel = 3;

    /// <summary>Stars of progress that unlock each ball skin; the first skin is owned from the start.</summary>
    public static readonly IReadOnlyList<int> SkinStarCosts = [0, 30, 60, 100, 150, 210, 280, 360, 450, 550, 660, 780];

    /// <summary>A day long past, so the daily sign-in counts as not yet shown today.</summary>
    private const string LongAgo = "2000-01-01";

    public static string LevelSave(int levelCount) => Json(writer =>
    {
        writer.WriteNumber("starTotalSum", StarsPerLevel * levelCount);
        writer.WriteNumber("curStarSum", 0);
        writer.WriteStartArray("levelSaveDatas");
        for (int level = 1; level <= levelCount; level++)
        {
            writer.WriteStartObject();
            writer.WriteNumber("level", level);
            writer.WriteBoolean("locked", level != 1);
            writer.WriteNumber("starCount", 0);
            writer.WriteNumber("openCount", 0);
            writer.WriteNumber("score", 0);
            writer.WriteNumber("lossCount", 0);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    });

    public static string BallSkins() => Json(writer =>
    {
        writer.WriteStartArray("ballSkinDatas");
        for (int skin = 0; skin < SkinStarCosts.Count; skin++)
        {
            writer.WriteStartObject();
            writer.WriteNumber("ballIndex", skin);
            writer.WriteBoolean("complete", skin == 0);
            writer.WriteBoolean("isSelected", skin == 0);
            writer.WriteNumber("starCount", SkinStarCosts[skin]);
            writer.WriteNumber("adCount", 0);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    });

    public static string Settings() => Json(writer =>
    {
        writer.WriteBoolean("firstStart", true);
        writer.WriteBoolean("isGDPR", false);
        writer.WriteBoolean("personalizedADOpen", true);
        writer.WriteNumber("userAge", 0);
        writer.WriteBoolean("soundOpen", false);
        writer.WriteString("signOpenday", LongAgo);
        writer.WriteString("signday", LongAgo);
        writer.WriteBoolean("isSign", false);
        writer.WriteBoolean("isSignDouble", false);
        writer.WriteNumber("signCount", 0);
        writer.WriteNumber("count", 0);
        foreach (var powerUp in PowerUps.All)
        {
            writer.WriteNumber($"prop{powerUp.Id}Count", 0);
            writer.WriteNumber($"prop{powerUp.Id}useCount", 0);
        }

        // The game starts with its sound on, and opening the settings applies this switch: it must agree.
        writer.WriteBoolean("openSound", true);
        writer.WriteNumber("maxInfiniteScore", 0);
    });

    private static string Json(Action<Utf8JsonWriter> writeFields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            writeFields(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
