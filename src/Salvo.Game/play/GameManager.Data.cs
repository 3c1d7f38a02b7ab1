using System.Collections.Immutable;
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

    /// <summary>The three JSON save records, each beside its previous generation and its damaged copies.</summary>
    private static readonly ImmutableArray<string> SaveRecordFiles = [ProgressFile, SkinFile, SettingsFile];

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
        if (!saved.TryWrite(path, record, Engine.Saves, out var error))
            Log.Warning(error ?? "writing " + file + " failed");
    }

    /// <summary>Reads a save record, salvaging a damaged copy from what it still holds, its last good copy and the package.</summary>
    private bool TryReadRecord<T>(string file, string copyFailedMessage, SavedRecordFile<T> saved, out T? value) where T : class, new()
    {
        if (!Engine.Folders.IsWritable) return TryReadPackaged(file, fromMap: false, ParseRecord<T>, out value);
        value = null;
        switch (MakeAvailable(file, fromMap: false, copyFailedMessage, restorable: true))
        {
            case FileSource.None: return false;
            case FileSource.Package: return TryReadPackaged(file, fromMap: false, ParseRecord<T>, out value);
        }
        var packaged = Engine.Assets.ReadAll(file);
        value = saved.Load(path, packaged.Succeeded ? Encoding.UTF8.GetString(packaged.Bytes!) : null);
        return true;
    }

    public const long MaxLevelFileBytes = 1024 * 1024;

    /// <summary>Makes the writable copy available (copying it from the package if needed) and reads it; a copy that does not read is kept aside and the packaged file put back.</summary>
    private bool TryReadFile<T>(string file, bool fromMap, string copyFailedMessage, Func<string, (T? Value, string? Error)> parse, out T? value)
    {
        if (!Engine.Folders.IsWritable) return TryReadPackaged(file, fromMap, parse, out value);
        value = default;
        switch (MakeAvailable(file, fromMap, copyFailedMessage, restorable: false))
        {
            case FileSource.None: return false;
            case FileSource.Package: return TryReadPackaged(file, fromMap, parse, out value);
        }
        string? error = ReadCopy(parse, out value);
        if (error is null) return true;
        string kept = DamagedFileBackups.Keep(path) is { } backup ? "kept it as " + Path.GetFileName(backup) : "could not keep it aside";
        bool restored = CopyFromPackage(file, fromMap) == PackageCopy.Copied;
        Log.Warning($"{file} could not be read ({error}); {kept} and {(restored ? "restored the packaged copy" : "plays from the packaged copy")}");
        if (restored && ReadCopy(parse, out value) is null) return true;
        return TryReadPackaged(file, fromMap, parse, out value);
    }

    // A level file is a few kilobytes; anything far larger, or not a file at all, is not read into memory.
    private string? ReadCopy<T>(Func<string, (T? Value, string? Error)> parse, out T? value)
    {
        value = default;
        var read = RegularFile.Read(path, MaxLevelFileBytes, Engine.Folders.WritableRoot);
        if (!read.Succeeded) return read.Problem ?? "it cannot be read";
        (value, string? error) = parse(read.Text());
        return error is null && value is null ? "it holds nothing" : error;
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

    private enum FileSource { None, Copy, Package }

    // The writable copy when there is one or one can be made: a lost save comes back from its last
    // good copy, anything else from the package. When no copy can be written (a full disk) the
    // packaged file is read as it ships, and the player is told that progress is not being saved.
    private FileSource MakeAvailable(string file, bool fromMap, string copyFailedMessage, bool restorable)
    {
        fileName = file;
        path = Engine.Folders.WritablePath(file);
        // Anything in the file's place, a folder or a pipe too, is read (and found damaged) rather than covered over.
        if (StorageEntry.Exists(path)) return FileSource.Copy;
        if (restorable && RestoreFromPrevious(file)) return FileSource.Copy;
        switch (CopyFromPackage(file, fromMap))
        {
            case PackageCopy.Copied:
                return FileSource.Copy;
            case PackageCopy.NotPackaged:
                Log.Debug(copyFailedMessage);
                return FileSource.None;
            default:
                Log.Warning($"{file} could not be copied into the data folder; the game reads the packaged copy");
                return FileSource.Package;
        }
    }

    // Whether the folder held the player's saves before the loads copy any in: a save gone together
    // with its last good copy is then a loss to tell of, while a new installation has neither.
    private bool hadSaves;

    private void NoteLostSaves()
    {
        hadSaves = Engine.Folders.IsWritable && SaveRecordFiles
            .Select(Engine.Folders.WritablePath)
            .Any(f => StorageEntry.Exists(f) || StorageEntry.Exists(SaveGenerations.PreviousPath(f)));
        if (hadSaves && Engine.Preferences.StartedEmpty)
            Log.Warning("preferences.json held no values beside the player's other saves; the shell balance and the other preferences start again");
    }

    private bool RestoreFromPrevious(string file)
    {
        if (SaveGenerations.TryReadBoundedBytes(SaveGenerations.PreviousPath(path)) is not { } previous)
        {
            if (hadSaves) Log.Warning($"{file} and its last good copy are missing; it starts again from the packaged default");
            return false;
        }
        if (!AtomicFile.TryWriteAllBytes(path, previous, out var error))
        {
            Log.Warning($"{file} is missing and could not be restored from its last good copy ({error})");
            return false;
        }
        Log.Warning($"{file} is missing; restored it from its last good copy");
        return true;
    }

    private static PackageCopy CopyFromPackage(string file, bool fromMap) =>
        fromMap ? FileHelper.CopyFileFromPackageMap(file) : FileHelper.CopyFileFromPackage(file);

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
