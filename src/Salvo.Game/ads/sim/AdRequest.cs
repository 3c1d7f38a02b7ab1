namespace Salvo.Game.Ads.Sim;

/// <summary>What the game asked of an ad unit.</summary>
internal enum AdRequest
{
    Load,
    Show,
}
