using Orvel.Library;
using Salvo.Game.Ads.Sim;
using Salvo.Game.App;
using Salvo.Game.Mechanics;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Net;

namespace Salvo.Game.Tests.Ads;

/// <summary>
/// The game booted as the command line does (<paramref name="args"/> given to it) with a settings
/// file for its simulated ad network, and the ads the game asks for at boot settled. Unless
/// <c>realHelper</c> is set, both ad kinds' listeners are then taken over through the ad manager
/// as the ad helper registers them, and every callback is written down with the thread it ran on.
/// </summary>
public sealed class AdRig : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly List<string> events = new();

    public AdRig(float fill, float adSeconds, params string[] args)
        : this(fill, adSeconds, realHelper: false, args)
    {
    }

    public AdRig(float fill, float adSeconds, bool realHelper, params string[] args)
        : this($$"""{ "FillRate": {{fill}}, "LoadDelaySeconds": 0.5, "AdSeconds": {{adSeconds}} }""", realHelper, args)
    {
    }

    public AdRig(string settingsFile, params string[] args)
        : this(settingsFile, realHelper: false, args)
    {
    }

    public AdRig(string settingsFile, bool realHelper, params string[] args)
    {
        scratch.Write(AdSettings.FileName, settingsFile);
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = GameWorld.ShippedData,
            WritableRoot = scratch.Path,
            StartTime = options.Now,
            LogToConsole = false,
            LogToFile = false,
        });
        GameLaunch.Boot(Host.Engine, options, TextWriter.Null);
        Host.Step();
        MainThread = Environment.CurrentManagedThreadId;
        // The helper's listeners go to the UI thread after the boot's two load requests; once they
        // are set, both loads are with the network, and a second and a half sees them end.
        StepUntil(() => Engine.Java.Calls.Count(c => c.Member is "setAdListener" or "setAdLoadStatusListener") == 4, "the helper's listeners");
        Host.StepSeconds(1.5f);
        // On a busy machine the boot's load outcomes may still be on their way from the SDK's
        // thread; they must reach the helper's own listeners, not the ones the test puts in.
        StepUntilSoon(() => LogLinesContaining("SetLoadRewardAdListener: ") > 0 && LogLinesContaining("SetLoadInterstitialAdListener: ") > 0);
        if (realHelper) return;
        OrvelADManager.SetLoadRewardAdListener(() => Heard("reward loaded"), message => Heard("reward failed: " + message));
        OrvelADManager.SetShowRewardAdListener(() => Heard("reward showed"), () => Heard("reward clicked"), () => Heard("reward closed"), () => Heard("rewarded"));
        OrvelADManager.SetLoadInterstitialAdListener(() => Heard("interstitial loaded"), message => Heard("interstitial failed: " + message));
        OrvelADManager.SetShowInterstitialAdListener(() => Heard("interstitial showed"), () => Heard("interstitial clicked"), () => Heard("interstitial closed"));
    }

    public HeadlessHost Host { get; }
    /// <summary>The game's writable folder.</summary>
    public string Folder => scratch.Path;
    public Engine Engine => Host.Engine;
    public int MainThread { get; }
    public SimulatedAdNetwork Network => Engine.FindSingleton<SimulatedAdNetwork>()!;
    public bool InputOn => InputManager.Instance.Enabled;
    public IReadOnlyList<string> Events => events;
    public bool OffMainThreadCallback { get; private set; }

    /// <summary>Steps frames until <paramref name="count"/> callbacks have arrived, giving the SDK's thread real time to run.</summary>
    public void StepUntilEvents(int count) => StepUntil(() => events.Count >= count, $"{count} events");

    /// <summary>Steps frames until <paramref name="condition"/> holds, giving the SDK's thread real time to run.</summary>
    public void StepUntil(Func<bool> condition, string awaited) =>
        Assert.True(NetTesting.RunUntil(Host, condition), $"{awaited} did not arrive; heard {string.Join(", ", events)}");

    // As StepUntil, for something that may never come (a settings file whose loads take longer).
    private void StepUntilSoon(Func<bool> condition)
    {
        var deadline = Environment.TickCount64 + 5_000;
        while (!condition() && Environment.TickCount64 < deadline)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps a few more frames and checks nothing else arrives.</summary>
    public void SettleWith(params string[] expected)
    {
        for (int k = 0; k < 20; k++)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(expected, events);
        Assert.False(OffMainThreadCallback);
    }

    public void Dispose()
    {
        Host.Dispose();
        scratch.Dispose();
    }

    public int LogLinesContaining(string text) => Engine.Logger.RecentLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    private void Heard(string name)
    {
        OffMainThreadCallback |= Environment.CurrentManagedThreadId != MainThread;
        events.Add(name);
    }
}
