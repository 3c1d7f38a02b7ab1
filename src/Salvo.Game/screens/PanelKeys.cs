using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

/// <summary>
/// The keys of a plain panel while it shows: the keys it answers run its action and go no further;
/// a panel that holds the keyboard keeps the other keys from what lies below it too.
/// </summary>
public sealed class PanelKeys(Func<GameObject?> panel, Func<FrameKeys, bool> answers, bool holdsKeyboard, Action act) : IKeyTaker
{
    public bool TakeKeys(FrameKeys keys)
    {
        if (panel() is not { ActiveInHierarchy: true }) return false;
        bool answered = answers(keys);
        if (answered) act();
        return answered || holdsKeyboard;
    }
}
