namespace Salvo.Platform.Device;

/// <summary>
/// Local time that reads <c>start</c> at first and then runs on by the seconds <c>elapsed</c>
/// reports, so a run can begin on any day and still see time pass.
/// </summary>
public sealed class StartedClock : IClock
{
    private readonly DateTime start;
    private readonly Func<double> elapsed;

    public StartedClock(DateTime start, Func<double> elapsed)
    {
        this.start = start;
        this.elapsed = elapsed;
    }

    public DateTime Now => start + TimeSpan.FromSeconds(elapsed());
}
