namespace Salvo.Game.Publisher;

/// <summary>A player's gender for a registration event; the SDK receives it as one of the facade's gender codes.</summary>
public enum Gender
{
    MALE = 0,
    FEMALE = 1,
    OTHER = 2,
}
