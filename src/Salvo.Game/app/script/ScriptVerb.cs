namespace Salvo.Game.App.Script;

/// <summary>What one line of a play script does.</summary>
public enum ScriptVerb
{
    Wait,
    Press,
    Move,
    Release,
    Key,
    Shoot,
    Fire,
    DumpBoard,
    Endless,
    Prop,
    Undo,
    Recall,
    Revive,
    Tap,
    DumpUi,
    Screenshot,
    AdClose,
}
