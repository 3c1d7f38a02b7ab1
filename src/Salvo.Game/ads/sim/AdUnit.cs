using Salvo.Platform.Bridge;

namespace Salvo.Game.Ads.Sim;

/// <summary>
/// One ad class of the simulated network (interstitial or rewarded video) as the game's bridge sees
/// it: its static methods take the listeners and hand the load and show requests, in the order
/// they come from the activity's UI thread, to the network's main-loop side. Every field is guarded by the lock.
/// </summary>
internal sealed class AdUnit
{
    private readonly object gate = new();
    private JavaProxy? loadListener;
    private JavaProxy? showListener;
    private readonly Action<AdUnit, AdRequest> request;
    private bool ready;

    public AdUnit(string className, bool rewarded, Action<AdUnit, AdRequest> request)
    {
        ClassName = className;
        Rewarded = rewarded;
        this.request = request;
    }

    public string ClassName { get; }
    public bool Rewarded { get; }

    public JavaProxy? LoadListener
    {
        get { lock (gate) return loadListener; }
    }

    public JavaProxy? ShowListener
    {
        get { lock (gate) return showListener; }
    }

    public JavaClassDefinition Definition() => new JavaClassDefinition(ClassName)
        .Static("setAdLoadStatusListener", args => Set(ref loadListener, args))
        .Static("setAdListener", args => Set(ref showListener, args))
        .Static("loadAd", () => request(this, AdRequest.Load))
        .Static("showAd", () => request(this, AdRequest.Show))
        .Static("isAdReady", _ => { lock (gate) return ready; });

    /// <summary>Uses up the loaded ad; false when none is loaded.</summary>
    public bool TakeReady()
    {
        lock (gate)
        {
            bool was = ready;
            ready = false;
            return was;
        }
    }

    public void SetReady(bool filled)
    {
        lock (gate) ready = filled;
    }

    private object? Set(ref JavaProxy? slot, IReadOnlyList<object?> args)
    {
        lock (gate) slot = args is [JavaProxy proxy] ? proxy : null;
        return null;
    }
}
