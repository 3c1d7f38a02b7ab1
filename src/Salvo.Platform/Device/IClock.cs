namespace Salvo.Platform.Device;

/// <summary>Wall-clock time, injectable so time-dependent rules can be tested.</summary>
public interface IClock
{
    DateTime Now { get; }
}
