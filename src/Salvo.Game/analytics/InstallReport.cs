using Salvo.Platform.Core;

namespace Salvo.Game.Analytics;

/// <summary>The publisher hears of each installation once: the first run sends the install post and notes that it did.</summary>
public static class InstallReport
{
    /// <summary>The preference set once the install post has been sent.</summary>
    public const string SentKey = "install_report_sent";

    public static void SendOnFirstRun(Engine engine)
    {
        if (engine.Preferences.GetInt(SentKey) == 1) return;
        engine.Preferences.SetInt(SentKey, 1);
        VNAnalysis.Analysis();
    }
}
