namespace Salvo.Platform.Device;

/// <summary>The machine's local time: the one place in Game and Platform that reads the real clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => Read();

    /// <summary>The local time now, for what runs before an engine exists (the engine's own log).</summary>
#pragma warning disable RS0030 // The clock abstraction is where the banned wall clock is read; everything else reads an IClock.
    public static DateTime Read() => DateTime.Now;
#pragma warning restore RS0030
}
