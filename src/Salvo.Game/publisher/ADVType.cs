namespace Salvo.Game.Publisher;

/// <summary>The kind of ad an ad event is about; the SDK receives it as text.</summary>
public enum ADVType
{
    REWARD = 0,
    INTERSTITIAL = 1,
    BANNER = 2,
    NATIVE = 3,
}
