using System.Reflection;

namespace Salvo.Platform.Device;

/// <summary>Identity of the running build, plus a quit request the host decides how to honour.</summary>
public sealed class DeviceInfo
{
    private const string FallbackVersion = "1.0.0";

    public DeviceInfo(bool isDevelopment)
    {
        IsDevelopment = isDevelopment;
        Version = CleanVersion(Assembly.GetEntryAssembly()
            ?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion);
    }

    public event Action? QuitRequested;

    public string ApplicationId => "games.salvo.desktop";

    public string ProductName => "Salvo";

    public string Version { get; }

    public bool IsDevelopment { get; }

    public void Quit() => QuitRequested?.Invoke();

    /// <summary>The SDK appends "+commit" to the informational version; players see only the release part.</summary>
    internal static string CleanVersion(string? informational)
    {
        string release = informational?.Split('+')[0].Trim() ?? "";
        return release.Length == 0 ? FallbackVersion : release;
    }
}
