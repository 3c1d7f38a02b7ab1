namespace Salvo.Game.Play;

/// <summary>One of a power-up's counters in the settings record, reached by reference so it can be changed in place.</summary>
public delegate ref int PowerUpCounter(SettingData settings);
