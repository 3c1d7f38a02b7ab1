using Salvo.Platform.Core;
using Salvo.Platform.Json;

namespace GameCenter;

/// <summary>The packaged list of videos played when no downloaded one is ready.</summary>
public sealed class LocalVideoInfo
{
    public const string AssetPath = "VideoInfo.json";

    public VideoMessage[]? Videos = [];

    /// <summary>The packaged list; a missing or unreadable one is an error line and no videos.</summary>
    public static LocalVideoInfo Load(Engine engine)
    {
        var read = engine.Assets.ReadAll(AssetPath);
        if (!read.Succeeded)
        {
            Utils.LogError($"{AssetPath} cannot be read: {read.Error}");
            return new LocalVideoInfo();
        }
        var info = JsonRecords.Parse<LocalVideoInfo>(System.Text.Encoding.UTF8.GetString(read.Bytes!), out string? error);
        if (info is null) Utils.LogError($"{AssetPath}: {error}");
        return info ?? new LocalVideoInfo();
    }
}
