/*
 * Runs a HeadlessHost whose packaged and writable roots are the same scratch folder, so a file
 * that a test writes through Folder lies under both. Time comes from a ManualClock, and the log
 * goes to neither console nor file, which leaves the logger's recent lines for LogLines to count.
 */
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;

namespace Salvo.Game.Tests.CrossPromo;

/// <summary>A headless engine with no scene over a scratch folder, its clock set by hand.</summary>
public sealed class BareEngine : IDisposable
{
    private readonly Scratch scratch = new();

    public BareEngine(DateTime? now = null)
    {
        Clock = new ManualClock(now ?? new DateTime(2024, 3, 5, 21, 30, 0));
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = scratch.Path,
            WritableRoot = scratch.Path,
            Clock = Clock,
            LogToConsole = false,
            LogToFile = false,
        });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public ManualClock Clock { get; }
    public Scratch Folder => scratch;

    public int LogLines(string text) => Engine.Logger.RecentLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        // The host goes first, since both its roots lie in the scratch folder.
        Host.Dispose();
        scratch.Dispose();
    }
}
