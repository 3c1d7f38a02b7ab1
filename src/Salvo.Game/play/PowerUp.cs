using Salvo.Game.Scenes.Art.Ui;
using Salvo.Game.Screens;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Play;

/// <summary>
/// What one power-up is: its number (on the bar, the keys, the script and the save's counters), how
/// the bar and the help show it, what a use costs once the stock is empty, whether it cools down
/// instead of waiting for the next turn, and what it does.
/// </summary>
public sealed record PowerUp(
    int Id,
    string Name,
    Func<UiArt, Sprite> Icon,
    string Help,
    int Price,
    PowerUpCooldown? Cooldown,
    bool ClearsAim,
    Action<UIManager> Press,
    Action<GameManager> Effect,
    PowerUpCounter Stock,
    PowerUpCounter Uses)
{
    /// <summary>The place of its button on the bar, from 0.</summary>
    public int Index => Id - 1;

    /// <summary>The help card's line.</summary>
    public string HelpLine => $"{Id}  {Name}: {Help}";
}
