namespace Salvo.Game.Play;

/// <summary>One entry of the level list.</summary>
public sealed class GameData
{
    public int level;
    public string name = "";
    public int bombCount;
}
