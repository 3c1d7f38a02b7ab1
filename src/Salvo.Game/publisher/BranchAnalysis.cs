namespace Salvo.Game.Publisher;

/// <summary>The second recorder of the same shape; the game sends it nothing.</summary>
public sealed class BranchAnalysis : UPluginAnalytics
{
    private BranchAnalysis()
    {
    }
}
