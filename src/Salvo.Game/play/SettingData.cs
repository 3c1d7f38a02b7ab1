namespace Salvo.Game.Play;

/// <summary>Settings, sign-in state, power-up counters and the best endless score. Field order is the file's order.</summary>
public sealed class SettingData
{
    public bool firstStart = true;
    public bool isGDPR;
    public bool personalizedADOpen = true;
    public int userAge;
    public bool soundOpen;
    public string? signOpenday;
    public string? signday;
    public bool isSign;
    public bool isSignDouble;
    public int signCount;
    public int count;
    public int prop1Count;
    public int prop1useCount;
    public int prop2Count;
    public int prop2useCount;
    public int prop3Count;
    public int prop3useCount;
    public int prop4Count;
    public int prop4useCount;
    public int prop5Count;
    public int prop5useCount;
    public bool openSound;
    public int maxInfiniteScore;
}
