using Salvo.Game.Mechanics;
using Salvo.Platform.Core;
using Salvo.Platform.Input;

namespace Salvo.Game.Screens;

/// <summary>
/// The bottom bar from the keyboard: the digits from 1 press the power-up buttons, R the recall and U the rewind,
/// each only while its panel shows and play takes input, so a greyed or cooling button ignores its key too.
/// </summary>
public sealed class PowerUpBarKeys : Component
{
    protected override void Update()
    {
        var screens = UIManager.Instance;
        if (screens.Screen != ScreenState.Playing || !InputManager.Instance.isEnableInput) return;
        var input = Engine.Input;
        if (screens.Prop is { ActiveInHierarchy: true })
            // The digit keys follow one another, as the buttons do.
            for (int k = 0; k < screens.BtnProps.Length; k++)
                if (input.WasKeyPressed(Key.Digit1 + k)) screens.BtnProps[k].Click();
        if (screens.Recover is not { ActiveInHierarchy: true }) return;
        if (input.WasKeyPressed(Key.R)) screens.BtnRecover?.Click();
        if (input.WasKeyPressed(Key.U)) screens.BtnClock?.Click();
    }
}
