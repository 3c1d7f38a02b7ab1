namespace Salvo.Game.Scenes.Sound;

/// <summary>One sine of a struck tone: its frequency as a multiple of the note, its level and its decay time in seconds.</summary>
public readonly record struct Partial(double Ratio, float Level, double Decay);
