namespace Salvo.Game.Screens;

/// <summary>A screen or overlay that answers the screen keys while it is open.</summary>
public interface IKeyTaker
{
    /// <summary>Answers this frame's keys if open; true when it took them, so nothing below it sees them.</summary>
    bool TakeKeys(FrameKeys keys);
}
