namespace Salvo.Game.Publisher;

/// <summary>The recorder that takes the sound, ad-consent, privacy and frame-rate events; it keeps nothing.</summary>
public sealed class FlurryAnalysis : UPluginAnalytics
{
    private FlurryAnalysis()
    {
    }
}
