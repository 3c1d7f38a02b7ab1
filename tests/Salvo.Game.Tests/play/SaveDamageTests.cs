/*
 * Damages one save file at a time, starts the game on the folder and compares what the running
 * game holds with what the good copy held. The constructor lays down the packaged data and, for
 * each save, the file and its identical previous copy. Damages names each case as a string and
 * Damage acts on that string, so the two must use the same wording. Live turns the game's state
 * back into JSON of the save's shape, and Valuables reduces that JSON and the good text to the
 * fields that must match.
 */
using System.Text;
using System.Text.Json;
using Salvo.Game.Play;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Json;
using Salvo.Platform.Storage;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// A player's four save files, each beside an identical good previous copy, damaged one at a time
/// in every way a disk, an editor or a hostile hand can: whatever the damage, every value the good
/// copy held is still there after the start, one warning names the file, and the good copy stays good.
/// </summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// These have to be constants, because they serve as switch patterns and as InlineData
    /// arguments.
    /// </summary>
    private const string Progress = GameManager.ProgressFile;
    private const string Skins = GameManager.SkinFile;
    private const string Settings = GameManager.SettingsFile;
    private const string Preferences = "preferences.json";

    private static readonly string GoodProgress = JsonRecords.Serialize(new GameSaveData
    {
        starTotalSum = 9,
        curStarSum = 6,
        levelSaveDatas =
        [
            new(1, false, 3, 4, 120, 1),
            new(2, false, 2, 2, 80, 0),
            new(3, false, 1, 1, 30, 2),
        ],
    });

    /// <summary>
    /// Unfinished skins are marked complete, so falling back to the packaged skins would show as a
    /// difference.
    /// </summary>
    private static readonly string GoodSkins = PackagedData.Skins.Replace("\"complete\":false", "\"complete\":true", StringComparison.Ordinal);

    private static readonly string GoodSettings = JsonRecords.Serialize(new SettingData
    {
        firstStart = false,
        isGDPR = true,
        signOpenday = "2027-01-03T09:00:00",
        signday = "2027-01-03T09:00:00",
        isSign = true,
        signCount = 2,
        count = 3,
        prop1Count = 4,
        prop3Count = 2,
        prop5Count = 1,
        openSound = true,
        maxInfiniteScore = 17,
    });

    /// <summary>
    /// The balance of 3100 differs from the 300 a start without saves gives, so a lost balance
    /// cannot pass for a kept one.
    /// </summary>
    private static readonly string GoodPreferences = PreferencesText(2, 3100, "c0ffee-player");

    /// <summary>
    /// Static fields are initialised in the order they are written, so this table must stay below
    /// the four Good texts or it would hold nulls. For the three records the members come from the
    /// type itself, so a new field gets its damage cases without an edit here.
    /// </summary>
    private static readonly (string File, string Text, string[] Members)[] Files =
    [
        (Progress, GoodProgress, Names<GameSaveData>()),
        (Skins, GoodSkins, Names<BallSkinData>()),
        (Settings, GoodSettings, Names<SettingData>()),
        (Preferences, GoodPreferences, ["ints", "strings"]),
    ];

    private readonly Scratch scratch = new();

    /// <summary>
    /// The test framework creates a new instance for each case, so every case damages its own
    /// folder.
    /// </summary>
    public SaveDamageTests()
    {
        PackagedData.WriteTo(scratch);
        foreach (var (file, text, _) in Files)
        {
            scratch.Write("save/" + file, text);
            scratch.Write("save/" + file + SaveGenerations.PreviousSuffix, text);
        }
    }

    public void Dispose() => scratch.Dispose();

    private string Saved(string file) => scratch.File("save/" + file);

    public static TheoryData<string, string> Damages()
    {
        var cases = new TheoryData<string, string>();
        foreach (var (file, text, members) in Files)
        {
            // Each top-level member is replaced in turn by values of the wrong JSON type, which
            // leaves the file valid JSON that does not fit the record.
            foreach (string member in members)
                foreach (string wrong in WrongValuesFor(text, member))
                    cases.Add(file, $"member {member} = {wrong}");
            foreach (string whole in new[] { "{}", "missing", "bad UTF-8 in a name", "cut off", "empty", "a folder" })
                cases.Add(file, whole);
            // The marker is a string value written without a space after the colon; a file holding
            // no such value has nothing to spoil here and skips the case.
            if (text.Contains("\":\"", StringComparison.Ordinal)) cases.Add(file, "bad UTF-8 in a value");
            if (!OperatingSystem.IsWindows())
                foreach (string special in new[] { "a link to /dev/zero", "a named pipe", "a link out of the folder" })
                    cases.Add(file, special);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task Damage_to_one_save_file_keeps_every_value_its_good_copy_held(string file, string damage)
    {
        Damage(Saved(file), damage);

        // A pipe or a device in place of a file must not hang the start, so the run has a time limit.
        await NoHang.Run(() =>
        {
            using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
            // All four saves are compared, not only the damaged one, so a start that reset a
            // healthy neighbour would fail too.
            foreach (var (name, good, _) in Files)
                Assert.True(Valuables(good, name) == Valuables(Live(world, name), name), $"{name} after {damage} to {file}:\n{Live(world, name)}");
            // Exactly one line may name the file: none would hide the damage from the log, and
            // more would repeat it.
            Assert.Equal(1, world.LogLinesContaining(file));
            return true;
        });

        // The world is already disposed, so this sees whatever the start and the shutdown wrote.
        // Comparing the valuables instead of the bytes allows the copy to be rewritten, but not
        // with less in it.
        var previous = File.ReadAllText(Saved(file) + SaveGenerations.PreviousSuffix);
        Assert.Equal(Valuables(GoodText(file), file), Valuables(previous, file));
    }

    [Fact]
    public void A_save_file_missing_with_no_previous_copy_starts_from_the_package_without_a_word()
    {
        // With all four saves and their previous copies gone, the folder looks like a first start,
        // so no log line may mention any of them.
        foreach (var (file, _, _) in Files)
        {
            File.Delete(Saved(file));
            File.Delete(Saved(file) + SaveGenerations.PreviousSuffix);
        }

        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));

        Assert.Equal(300, world.Wallet.Balance);
        Assert.False(world.Session.LevelSaveData!.levelSaveDatas[0].locked);
        Assert.All(Files, f => Assert.Equal(0, world.LogLinesContaining(f.File)));
    }

    [Theory]
    [InlineData(Progress)]
    [InlineData(Skins)]
    [InlineData(Settings)]
    [InlineData(Preferences)]
    public void A_save_file_lost_with_its_previous_copy_beside_the_other_saves_is_one_warning(string file)
    {
        // Only this pair is removed. The other saves remain and show that the game was played
        // before, which is why the same absence now earns a warning.
        File.Delete(Saved(file));
        File.Delete(Saved(file) + SaveGenerations.PreviousSuffix);

        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));

        Assert.Single(world.Engine.Logger.RecentLines, l => l.Contains(file, StringComparison.Ordinal));
    }

    private static string GoodText(string file) => Files.Single(f => f.File == file).Text;

    private static string[] Names<T>() => [.. JsonRecords.FieldsOf(typeof(T)).Select(f => f.Name)];

    // A value of another type than the member's: an array for a single value, a number for a list.
    private static IEnumerable<string> WrongValuesFor(string text, string member)
    {
        // The type comes from the good text. A number or a boolean yields [], {} and "x"; a string
        // yields [], {}, 7 and null; a list yields {} and "x".
        using var document = JsonDocument.Parse(text);
        var kind = document.RootElement.GetProperty(member).ValueKind;
        if (kind != JsonValueKind.Array) yield return "[]";
        if (kind != JsonValueKind.Object) yield return "{}";
        yield return kind == JsonValueKind.String ? "7" : "\"x\"";
        // A null reads as a text, but never stands for the date a text member held.
        if (kind == JsonValueKind.String) yield return "null";
    }

    private void Damage(string path, string damage)
    {
        string text = File.ReadAllText(path);
        if (damage.StartsWith("member ", StringComparison.Ordinal))
        {
            // "member signCount = []" gives the name signCount and the value []. The limit of two
            // parts keeps a value whole even if it contains the separator.
            string[] parts = damage["member ".Length..].Split(" = ", 2);
            File.WriteAllText(path, Replaced(text, parts[0], parts[1]));
            return;
        }
        switch (damage)
        {
            case "{}": File.WriteAllText(path, "{}"); break;
            case "missing": File.Delete(path); break;
            // Half the text leaves the outer brace open, so the file is no longer valid JSON.
            case "cut off": File.WriteAllText(path, text[..(text.Length / 2)]); break;
            case "empty": File.WriteAllText(path, ""); break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "bad UTF-8 in a name": File.WriteAllBytes(path, WithBadByteAfter(text, "{\"")); break;
            case "bad UTF-8 in a value": File.WriteAllBytes(path, WithBadByteAfter(text, "\":\"")); break;
            case "a link to /dev/zero":
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link out of the folder":
                // The target holds the good text, so following the link would read without
                // trouble. The one expected warning therefore shows that the link itself is
                // refused.
                string outside = scratch.File("elsewhere-" + Path.GetFileName(path));
                File.WriteAllText(outside, text);
                File.Delete(path);
                File.CreateSymbolicLink(path, outside);
                break;
            case "a named pipe":
                File.Delete(path);
                NamedPipe.Make(path);
                break;
            // A case name added to Damages without a branch here fails loudly instead of testing
            // an undamaged file.
            default: throw new ArgumentException(damage);
        }
    }

    // The member's value swapped for another, the rest of the text as it was.
    private static string Replaced(string text, string member, string value)
    {
        // The other members are copied as raw text, so only the named one changes and their order
        // stays the same.
        using var document = JsonDocument.Parse(text);
        var members = document.RootElement.EnumerateObject()
            .Select(p => JsonSerializer.Serialize(p.Name) + ":" + (p.Name == member ? value : p.Value.GetRawText()));
        return "{" + string.Join(",", members) + "}";
    }

    private static byte[] WithBadByteAfter(string text, string marker)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        // This is the second byte after the marker: in {"ints" the marker ends at index 1 and the
        // n at index 3 is overwritten. The index counts characters but is used on bytes, so the
        // text before it must be ASCII, and the name or value needs at least two characters to
        // keep its closing quote.
        int at = text.IndexOf(marker, StringComparison.Ordinal) + marker.Length + 1;
        // The byte 0xFF occurs nowhere in valid UTF-8, so the text cannot decode cleanly.
        bytes[at] = 0xFF;
        return bytes;
    }

    /// <summary>
    /// Reads the state in memory, not the files, so a value that survived on disk but was not
    /// loaded still fails the comparison.
    /// </summary>
    private static string Live(GameWorld world, string file) => file switch
    {
        Progress => JsonRecords.Serialize(world.Session.LevelSaveData!),
        Skins => JsonRecords.Serialize(world.Session.BallSkinsData!),
        Settings => JsonRecords.Serialize(world.Session.LocalizedData!),
        _ => PreferencesText(world.Engine.Preferences.GetInt(SetInfo.GameTime), world.Wallet.Balance, world.Engine.Preferences.GetString(SimulatedPublisherSdk.ClientIdKey)),
    };

    /// <summary>
    /// Builds both the good file and the live text, so the two have the same shape. The client id
    /// goes through the serializer to be quoted and escaped; the numbers are written as they are.
    /// </summary>
    private static string PreferencesText(int gameTime, int shells, string clientId) =>
        "{\"ints\":{\"" + SetInfo.GameTime + "\":" + gameTime + ",\"" + SetInfo.NumShell + "\":" + shells + "},\"strings\":{\""
        + SimulatedPublisherSdk.ClientIdKey + "\":" + JsonSerializer.Serialize(clientId) + "}}";

    // What the player would miss: progress, what was bought and claimed, the balance and the identity.
    private static string Valuables(string text, string file)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        // Only the first three levels are compared, as the good text holds no more while the
        // running game may. Fields not listed, such as starTotalSum and signOpenday, may change
        // during a start. A listed member that is missing makes GetProperty throw, which fails the
        // test.
        return file switch
        {
            Progress => root.GetProperty("curStarSum") + " " + string.Join(";", root.GetProperty("levelSaveDatas").EnumerateArray().Take(3)
                .Select(l => $"{l.GetProperty("locked")},{l.GetProperty("starCount")},{l.GetProperty("score")}")),
            Skins => string.Join(",", root.GetProperty("ballSkinDatas").EnumerateArray().Select(s => s.GetProperty("complete").ToString())),
            Settings => string.Join(",", new[] { "firstStart", "isGDPR", "signday", "isSign", "signCount", "count", "prop1Count", "prop3Count", "prop5Count", "openSound", "maxInfiniteScore" }
                .Select(m => root.GetProperty(m).ToString())),
            _ => $"{root.GetProperty("ints").GetProperty(SetInfo.GameTime)},{root.GetProperty("ints").GetProperty(SetInfo.NumShell)},"
                + root.GetProperty("strings").GetProperty(SimulatedPublisherSdk.ClientIdKey),
        };
    }
}
