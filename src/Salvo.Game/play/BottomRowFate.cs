namespace Salvo.Game.Play;

/// <summary>What a turn end does with a trigger it finds in the bottom row; a solid block there loses the level whatever its fate.</summary>
public enum BottomRowFate
{
    Stays,
    Leaves,
    /// <summary>It leaves as a pickup falling to the floor, one ball more for the next volley.</summary>
    BecomesBall,
}
