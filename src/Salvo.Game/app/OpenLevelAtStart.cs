using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.App;

/// <summary>Opens one level's preview right after the session's start-up, as picking it in the level selection would, and optionally starts it.</summary>
public sealed class OpenLevelAtStart : Component
{
    private readonly int level;
    private readonly bool start;

    public OpenLevelAtStart(int level, bool start)
    {
        this.level = level;
        this.start = start;
    }

    protected override void Start()
    {
        var session = GameManager.Instance;
        // A player picks the level from the home screen, past the sign-in if it opened.
        UIManager.Instance.OnBtnSignClose();
        session.ClearLevel();
        session.LoadLevelBlockData(level);
        UIManager.Instance.LoadLevelUI(level);
        session.LoadLevel(level);
        if (start) UIManager.Instance.OnClickStartLevel();
        Engine.Destroy(GameObject);
    }
}
