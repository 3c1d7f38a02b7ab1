namespace Salvo.PublisherServer;

/// <summary>
/// What the splash endpoints serve: the made-up game they advertise, its rules and whether they
/// misbehave. Set from the command line (--splash-fault wrong-md5|cut-off|garbage|slow) and
/// changeable while running, which tests do.
/// </summary>
public sealed class SplashServing
{
    public const string FaultKey = "splash-fault";
    public const string AdvertisedPackage = "games.madeup.pebbleorbit";

    public SplashFault Fault { get; set; }
    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromSeconds(10);
    public int StayTime { get; set; } = 3;
    public int ShowInterval { get; set; }
    public int MaxShowTimes { get; set; }
    public int ButtonMarginBottom { get; set; } = 150;
    public string ClickLink { get; set; } = "market://details?id=" + AdvertisedPackage;

    public static SplashServing From(IConfiguration configuration) => new() { Fault = ParseFault(configuration[FaultKey]) };

    /// <summary>A fault named on the command line, or none; an unknown name is refused.</summary>
    public static SplashFault ParseFault(string? name) => name switch
    {
        null or "" or "none" => SplashFault.None,
        "wrong-md5" => SplashFault.WrongMd5,
        "cut-off" => SplashFault.CutOff,
        "garbage" => SplashFault.Garbage,
        "slow" => SplashFault.Slow,
        _ => throw new ArgumentException($"--{FaultKey} '{name}' is not one of none, wrong-md5, cut-off, garbage, slow"),
    };
}
