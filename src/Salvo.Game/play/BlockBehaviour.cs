namespace Salvo.Game.Play;

/// <summary>The component a block's template carries.</summary>
public enum BlockBehaviour
{
    None,
    Plain,
    Mechanical,
    Pickup,
    Laser,
    Diffuser,
}
