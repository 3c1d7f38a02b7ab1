using Salvo.Game.App;
using Salvo.Platform.Core;
using Salvo.Platform.Json;
using Salvo.Platform.Storage;

namespace Salvo.Game.Ads.Sim;

/// <summary>How the simulated ad network behaves; read from <see cref="FileName"/> in the writable folder.</summary>
public sealed class AdSettings
{
    public const string FileName = "ad-network.json";
    public const float LongestWait = 600f;

    /// <summary>Share of loads that end with an ad, 0 to 1.</summary>
    public float FillRate = 0.9f;
    /// <summary>Seconds a load takes.</summary>
    public float LoadDelaySeconds = 1.5f;
    /// <summary>Seconds an ad runs before it closes by itself; 0 closes it at once, watched.</summary>
    public float AdSeconds = 5f;

    /// <summary>The settings file, written with the defaults when missing; a damaged one is one log line and the defaults.</summary>
    public static AdSettings Load(Engine engine)
    {
        string path = engine.Folders.WritablePath(FileName);
        if (!File.Exists(path))
        {
            var defaults = new AdSettings();
            if (engine.Folders.IsWritable && !AtomicFile.TryWriteAllText(path, JsonRecords.Serialize(defaults, indented: true), out string? writeError))
                engine.Logger.Warning($"{FileName} could not be written ({writeError}); the ad network uses its defaults");
            return defaults;
        }
        return SettingsFile.Read<AdSettings>(engine, FileName, "the ad network uses its defaults")?.Checked() ?? new AdSettings();
    }

    /// <summary>These settings with every value brought into its range (a value that is not a number gets its default).</summary>
    public AdSettings Checked()
    {
        var defaults = new AdSettings();
        return new AdSettings
        {
            FillRate = Clamp(FillRate, 0f, 1f, defaults.FillRate),
            LoadDelaySeconds = Clamp(LoadDelaySeconds, 0f, LongestWait, defaults.LoadDelaySeconds),
            AdSeconds = Clamp(AdSeconds, 0f, LongestWait, defaults.AdSeconds),
        };
    }

    private static float Clamp(float value, float min, float max, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
}
