namespace Salvo.PublisherServer;

/// <summary>How the splash endpoints misbehave on purpose, so a client's handling of each fault can be seen.</summary>
public enum SplashFault
{
    None,
    /// <summary>The rules give each picture an MD5 that is not its own.</summary>
    WrongMd5,
    /// <summary>Pictures announce their full length and stop halfway.</summary>
    CutOff,
    /// <summary>The rules and the pictures are random bytes.</summary>
    Garbage,
    /// <summary>Every reply waits <see cref="SplashServing.SlowDelay"/> before it starts.</summary>
    Slow,
}
