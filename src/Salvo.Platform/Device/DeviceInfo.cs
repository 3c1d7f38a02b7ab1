using System.Reflection;
using Salvo.Platform.Storage;

namespace Salvo.Platform.Device;

/// <summary>Identity of the running build, plus a quit request the host decides how to honour.</summary>
public sealed class DeviceInfo
{
    private const string FallbackVersion = "1.0.0";
    /// <summary>The preference that keeps <see cref="DeviceUniqueIdentifier"/>.</summary>
    public const string UniqueIdentifierKey = "device_unique_identifier";

    private readonly KeyValueStore preferences;

    public DeviceInfo(bool isDevelopment, KeyValueStore preferences)
    {
        IsDevelopment = isDevelopment;
        this.preferences = preferences;
        Version = CleanVersion(Assembly.GetEntryAssembly()
            ?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion);
    }

    public event Action? QuitRequested;

    public string ApplicationId => "games.salvo.desktop";

    public string ProductName => "Salvo";

    public string Version { get; }

    public bool IsDevelopment { get; }

    /// <summary>
    /// This installation's identifier, as a phone reports its device's: made on first use and kept
    /// in the preferences, so it stays the same from run to run. It is random rather than drawn
    /// from the game's seeded random numbers, which it would otherwise shift.
    /// </summary>
    public string DeviceUniqueIdentifier
    {
        get
        {
            string stored = preferences.GetString(UniqueIdentifierKey);
            if (stored.Length > 0) return stored;
            string made = Guid.NewGuid().ToString("N");
            preferences.SetString(UniqueIdentifierKey, made);
            return made;
        }
    }

    public void Quit() => QuitRequested?.Invoke();

    /// <summary>The SDK appends "+commit" to the informational version; players see only the release part.</summary>
    internal static string CleanVersion(string? informational)
    {
        string release = informational?.Split('+')[0].Trim() ?? "";
        return release.Length == 0 ? FallbackVersion : release;
    }
}
