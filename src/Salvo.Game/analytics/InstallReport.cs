using Salvo.Platform.Core;

namespace Salvo.Game.Analytics;

/// <summary>
/// The publisher hears of each installation once: every run sends the install post until the server
/// has taken one, and the run it reached notes that. A post that failed or was redirected away is
/// sent again on the next run.
/// </summary>
public static class InstallReport
{
    /// <summary>The preference set once the install post has been delivered.</summary>
    public const string SentKey = "install_report_sent";

    public static void SendUntilDelivered(Engine engine)
    {
        if (engine.Preferences.GetInt(SentKey) == 1) return;
        VNAnalysis.Analysis(() => engine.Preferences.SetInt(SentKey, 1));
    }
}
