namespace Salvo.Game.Play;

/// <summary>Keys of the stored preferences.</summary>
public static class SetInfo
{
    public const string GameTime = "GameTime";
    public const string NumShell = "NumShell";
}
