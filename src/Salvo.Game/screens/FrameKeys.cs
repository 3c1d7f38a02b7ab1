namespace Salvo.Game.Screens;

/// <summary>The screen keys pressed this frame: Enter, Esc (back), Space (retry) and E (the extra-ball offer).</summary>
public readonly record struct FrameKeys(bool Enter, bool Back, bool Retry, bool Offer)
{
    public bool Any => Enter || Back || Retry || Offer;

    public bool EnterOrBack => Enter || Back;
}
