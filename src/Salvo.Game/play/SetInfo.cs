namespace Salvo.Game.Play;

/// <summary>Keys of the stored preferences.</summary>
public static class SetInfo
{
    public const string GameTime = "GameTime";
    public const string NumShell = "NumShell";
    /// <summary>The balance of a player who has never been given or spent any shells.</summary>
    public const int DefaultShells = 300;
}
