using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Ads.Sim;

/// <summary>Holds the game still while an ad covers it: the game clock stops and play and screen keys take no input.</summary>
internal sealed class AdPause
{
    private float timeScale = 1f;
    private bool inputWasOn;
    private bool keysWereOn;

    public void Begin(Engine engine)
    {
        timeScale = engine.Time.TimeScale;
        engine.Time.TimeScale = 0f;
        inputWasOn = Switch(engine.FindSingleton<InputManager>(), false);
        keysWereOn = Switch(engine.FindSingleton<ScreenKeys>(), false);
    }

    public void End(Engine engine)
    {
        engine.Time.TimeScale = timeScale;
        Switch(engine.FindSingleton<InputManager>(), inputWasOn);
        Switch(engine.FindSingleton<ScreenKeys>(), keysWereOn);
    }

    private static bool Switch(Component? component, bool on)
    {
        if (component is null) return false;
        bool was = component.Enabled;
        component.Enabled = on;
        return was;
    }
}
