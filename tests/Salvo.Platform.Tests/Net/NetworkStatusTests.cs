/*
 * Checks that a reachability report takes effect only when the next frame begins, whichever thread
 * makes it. The probe reads the value twice in each Update, around its own optional report, so a
 * change leaking into a running frame would show as an unequal pair.
 */
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Core;

namespace Salvo.Platform.Tests.Net;

public sealed class NetworkStatusTests : IDisposable
{
    private readonly TestEngine test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_headless_engine_is_online_until_told_and_a_change_from_another_thread_or_mid_frame_shows_from_the_next_frame()
    {
        var probe = new GameObject("probe").AddComponent<ReachabilityProbe>();
        test.Step();

        var reporter = new Thread(() => test.Engine.Network.Report(false));
        reporter.Start();
        // The join guarantees the report has been made, so the true read below means it is
        // pending.
        reporter.Join();
        Assert.True(test.Engine.Network.IsReachable);
        test.Step();
        probe.ReportDuringUpdate = true;
        test.Step(2);

        // Each frame the probe reads before and after its own report, if any.
        Assert.Equal([true, true, false, false, false, false, true, true], probe.Seen);
    }

    private sealed class ReachabilityProbe : Component
    {
        public List<bool> Seen { get; } = new();
        public bool? ReportDuringUpdate { get; set; }

        protected override void Update()
        {
            Seen.Add(Engine.Network.IsReachable);
            // Null means no report.
            if (ReportDuringUpdate is { } reachable) Engine.Network.Report(reachable);
            Seen.Add(Engine.Network.IsReachable);
        }
    }
}
