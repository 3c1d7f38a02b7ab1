/*
 * Checks that an engine given a StartTime begins its clock exactly there and moves it on by
 * simulated frames, including over a change of date.
 */
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Storage;
using Xunit;

namespace Salvo.Platform.Tests.Device;

public sealed class StartedClockTests
{
    [Fact]
    public void An_engine_given_a_start_time_reads_it_first_and_runs_on_with_its_frames_across_midnight()
    {
        using var folder = new TempFolder();
        // One second before midnight, so that the 1.5 seconds stepped below end on the next day.
        var start = new DateTime(2027, 1, 4, 23, 59, 59);
        using var host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = folder.Path,
            WritableRoot = folder.File("save"),
            StartTime = start,
            LogToConsole = false,
            LogToFile = false,
        });

        Assert.Equal(start, host.Engine.Clock.Now);
        host.Step(90);
        // 90 frames at 60 per second are 1.5 seconds, giving 00:00:00.5 on the 5th. The
        // millisecond of tolerance absorbs rounding of the frame length, and Duration drops the
        // sign so that a deviation either way counts.
        Assert.InRange((host.Engine.Clock.Now - start.AddSeconds(1.5)).Duration(), TimeSpan.Zero, TimeSpan.FromMilliseconds(1));
        Assert.Equal(5, host.Engine.Clock.Now.Day);
    }
}
