namespace Salvo.Game.Screens;

/// <summary>Names of the screens' sounds, as the audio player loads them.</summary>
public static class SoundNames
{
    public const string Warning = "warning";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Pickup = "02";
    public const string Blast = "04";
}
