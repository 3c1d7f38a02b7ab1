using System.Text;
using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Storage;

namespace Salvo.Game.Play;

// Reading and writing the data files. Each file is copied from the package once. A damaged
// save record is salvaged (see SavedRecordFile); a level file that no longer parses is kept
// aside as a numbered backup and the packaged one restored, so a damaged file never locks the
// player out and is never silently thrown away. Without a usable writable
// folder the packaged files are read as they ship and nothing is written: the game plays,
// and the player's progress lasts until the game closes.
public sealed partial class GameManager
{
    public const string LevelListFile = "gamedata_savelv.txt";
    public const string ProgressFile = "LevelSaveJson.txt";
    public const string SkinFile = "BallSkinJson.txt";
    public const string SettingsFile = "LocalizedJson.txt";

    public static string LevelFileName(int n) => "mapdata" + n + ".txt";

    public bool LoadLevelData()
    {
        if (!TryReadFile(LevelListFile, fromMap: true, "gamedata_savelv Copy failed !", text =>
            {
                bool ok = LevelFiles.TryParseLevelList(SplitLines(text), AllLevelLength, out var levels, out var error);
                return (ok ? new JsonLevelData { gameDatas = levels } : null, error);
            }, out var data))
            return false;
        GameLevelData = data;
        return true;
    }

    public bool LoadLevelSaveJson()
    {
        if (!TryReadRecord(ProgressFile, "LevelSaveJson Copy failed !", SaveRecords.Progress, out var file))
            return false;
        var save = new GameSaveData
        {
            curStarSum = file!.curStarSum,
            starTotalSum = file.starTotalSum,
            levelSaveDatas = new GameSaveData.LevelSaveData[AllLevelLength],
        };
        var records = file.levelSaveDatas ?? [];
        for (int k = 0; k < AllLevelLength; k++)
        {
            var record = k < records.Length && records[k] is not null
                ? records[k]
                : new GameSaveData.LevelSaveData(k + 1, true, 0, 0, 0, 0);
            if (!record.locked) unlockLevel = k;
            if (Engine.Device.IsDevelopment) record.locked = false;
            save.levelSaveDatas[k] = record;
        }
        LevelSaveData = save;
        return true;
    }

    public bool LoadBallSkinsData()
    {
        if (!TryReadRecord(SkinFile, "BallSkinJson Copy failed !", SaveRecords.Skins, out var skins))
        {
            if (File.Exists(path)) Log.Debug("BallSkinJson Load failed !");
            return false;
        }
        foreach (var skin in skins!.ballSkinDatas ?? [])
            if (skin is not null && skin.isSelected) BallSkinIndex = skin.ballIndex;
        BallSkinsData = skins;
        Log.Debug("BallSkinJson Load success !");
        return true;
    }

    public bool LoadLocalizedJson()
    {
        if (!TryReadRecord(SettingsFile, "LocalizedJson Copy failed !", SaveRecords.Settings, out var settings))
        {
            if (File.Exists(path)) Log.Debug("LevelSaveData Load failed !");
            return false;
        }
        localizedData = settings;
        Log.Debug("LevelSaveData Load success !");
        return true;
    }

    /// <summary>Reads the file of level index <paramref name="level"/>; on failure the previous level's rows stay.</summary>
    public void LoadLevelBlockData(int level)
    {
        if (LoadBlockData(level + 1)) Log.Debug("Load level block data success ");
    }

    /// <summary>Reads level file number <paramref name="n"/> into the current rows.</summary>
    public bool LoadBlockData(int n)
    {
        if (n < 0 || n > AllLevelLength) return false;
        int maxCount = 0;
        if (!TryReadFile(LevelFileName(n), fromMap: true, "mapdata Copy failed !", text =>
            {
                bool ok = LevelFiles.TryParseLevelFile(SplitLines(text), n, out var board, out var next, out maxCount, out var error);
                return (ok ? (board, next) : ((BlockData[], BlockData[])?)null, error);
            }, out var rows))
            return false;
        GameLevelData ??= new JsonLevelData();
        curLevelMaxCount = maxCount;
        GameLevelData.curBlockDatas = rows!.Value.Item1;
        GameLevelData.curNextDatas = rows.Value.Item2;
        Log.Debug("mapdata Load success !");
        return true;
    }

    public void SaveLevelSaveJson() => WriteRecord(ProgressFile, SaveRecords.Progress, LevelSaveData);

    public void SaveBallSkinsData() => WriteRecord(SkinFile, SaveRecords.Skins, BallSkinsData);

    public void SaveLocalizedJson() => WriteRecord(SettingsFile, SaveRecords.Settings, localizedData);

    // Nothing loaded means nothing to save: writing would replace the player's file with an empty record.
    private void WriteRecord<T>(string file, SavedRecordFile<T> saved, T? record) where T : class, new()
    {
        fileName = file;
        path = Engine.Folders.WritablePath(file);
        if (record is null || !Engine.Folders.IsWritable || ProgressErased) return;
        if (!saved.TryWrite(path, record, out var error))
            Log.Warning(error ?? "writing " + file + " failed");
    }

    /// <summary>Reads a save record, salvaging a damaged copy from what it still holds, its last good copy and the package.</summary>
    private bool TryReadRecord<T>(string file, string copyFailedMessage, SavedRecordFile<T> saved, out T? value) where T : class, new()
    {
        if (!Engine.Folders.IsWritable) return TryReadPackaged(file, fromMap: false, ParseRecord<T>, out value);
        value = null;
        if (!MakeAvailable(file, fromMap: false, copyFailedMessage)) return false;
        var packaged = Engine.Assets.ReadAll(file);
        value = saved.Load(path, packaged.Succeeded ? Encoding.UTF8.GetString(packaged.Bytes!) : null);
        return true;
    }

    /// <summary>Makes the writable copy available (copying it from the package if needed) and reads it.</summary>
    public const long MaxLevelFileBytes = 1024 * 1024;

    private bool TryReadFile<T>(string file, bool fromMap, string copyFailedMessage, Func<string, (T? Value, string? Error)> parse, out T? value)
    {
        if (!Engine.Folders.IsWritable) return TryReadPackaged(file, fromMap, parse, out value);
        value = default;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (!MakeAvailable(file, fromMap, copyFailedMessage)) return false;
            string? error;
            try
            {
                long size = new FileInfo(path).Length;
                // A level file is a few kilobytes; anything far larger is not read into memory at all.
                if (size > MaxLevelFileBytes) error = $"it is {size} bytes, more than the {MaxLevelFileBytes} a level file may have";
                else (value, error) = parse(File.ReadAllText(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
            if (error is null && value is not null) return true;
            if (attempt == 0 && DamagedFileBackups.Keep(path) is { } backup)
                Log.Warning($"{file} could not be read ({error}); kept it as {Path.GetFileName(backup)} and restored the packaged copy");
            else
            {
                Log.Warning($"{file} could not be read ({error})");
                return false;
            }
        }
        return false;
    }

    private bool TryReadPackaged<T>(string file, bool fromMap, Func<string, (T? Value, string? Error)> parse, out T? value)
    {
        value = default;
        string relative = fromMap ? FileHelper.MapFolder + file : file;
        fileName = file;
        path = Engine.Folders.PackagedPath(relative);
        var read = Engine.Assets.ReadAll(relative);
        string? error = read.Error;
        if (read.Succeeded) (value, error) = parse(Encoding.UTF8.GetString(read.Bytes!));
        if (error is null && value is not null) return true;
        Log.Warning($"{file} could not be read ({error})");
        return false;
    }

    private bool MakeAvailable(string file, bool fromMap, string copyFailedMessage)
    {
        fileName = file;
        path = Engine.Folders.WritablePath(file);
        if (File.Exists(path)) return true;
        if (fromMap) FileHelper.CopyFileFromPackageMap(file);
        else FileHelper.CopyFileFromPackage(file);
        if (File.Exists(path)) return true;
        Log.Debug(copyFailedMessage);
        return false;
    }

    private static (T? Value, string? Error) ParseRecord<T>(string text) where T : class, new()
    {
        var record = JsonRecords.Parse<T>(text, out var error);
        return (record, error);
    }

    private static string[] SplitLines(string text)
    {
        var lines = text.Split('\n');
        for (int k = 0; k < lines.Length; k++) lines[k] = lines[k].TrimEnd('\r');
        // A final line break ends the last line rather than starting an empty one.
        return lines.Length > 0 && lines[^1].Length == 0 ? lines[..^1] : lines;
    }
}
