namespace Salvo.Game.Ads;

/// <summary>Present among an engine's services once the ad SDK has been started for it; never taken away.</summary>
public sealed class AdSdkStarted
{
}
