namespace GameCenter;

/// <summary>Which promotion a cross-promotion event belongs to, read from the event's name.</summary>
public enum ClickType
{
    Unknown = 0,
    GameCenter = 1,
    Tilvex = 2,
    Splash = 3,
}
