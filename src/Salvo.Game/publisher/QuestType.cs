namespace Salvo.Game.Publisher;

/// <summary>The kind of quest a quest event is about; the SDK receives it as text.</summary>
public enum QuestType
{
    NEW = 0,
    MAIN = 1,
    SUB = 2,
}
