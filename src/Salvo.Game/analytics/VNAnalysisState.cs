namespace Salvo.Game.Analytics;

/// <summary>What the analytics poster shares between its posts, kept per engine.</summary>
internal sealed class VNAnalysisState
{
    /// <summary>A post is in flight; the next one waits for it.</summary>
    public bool isPending;
}
