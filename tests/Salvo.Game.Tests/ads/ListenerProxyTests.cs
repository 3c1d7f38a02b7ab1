/*
 * Builds one of the Java proxy listeners, fires its SDK event names through Invoke from a separate
 * thread, and checks what the game's callbacks record. Each callback appends a word to a shared
 * list, so the list shows both which callbacks ran and in what order. Nothing may appear there
 * until the started game world takes a step, which is when queued work reaches the main loop.
 */
using Orvel.Library;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Bridge;

namespace Salvo.Game.Tests.Ads;

/// <summary>The listeners the SDK calls on its threads only hand the game's callbacks to the main loop.</summary>
public sealed class ListenerProxyTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly GameWorld world;
    private readonly List<string> heard = new();

    public ListenerProxyTests() => world = GameWorld.Start(scratch.Path);

    public void Dispose()
    {
        world.Dispose();
        scratch.Dispose();
    }

    private Action Hear(string name) => () => heard.Add(name);

    public static TheoryData<string, string[], string[]> Events => new()
    {
        { "load", ["onAdLoadSuccess", "onAdFail:no fill: code 3"], ["loaded", "failed no fill: code 3"] },
        { "interstitial", ["onAdImpressed", "onAdClicked", "onAdClosed"], ["show", "click", "close"] },
        { "reward", ["onAdImpressed", "onRewarded", "onAdClosed"], ["show", "reward", "close"] },
        { "reward without a click callback", ["onAdImpressed", "onAdClicked", "onAdClosed"], ["show", "close"] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Events_from_an_sdk_thread_arrive_on_the_main_loop_in_order(string listener, string[] calls, string[] expected)
    {
        // The constructors take their callbacks in different orders: the interstitial one starts
        // with close, the reward one with show. The last arm passes null for click, so onAdClicked
        // must pass without a word or an exception.
        JavaProxy proxy = listener switch
        {
            "load" => new LoadListener(Hear("loaded"), message => heard.Add("failed " + message)),
            "interstitial" => new InterstitialListener(Hear("close"), Hear("click"), Hear("show")),
            "reward" => new RewardListener(Hear("show"), Hear("click"), Hear("close"), Hear("reward")),
            _ => new RewardListener(Hear("show"), null, Hear("close"), Hear("reward")),
        };
        var sdk = new Thread(() =>
        {
            foreach (var call in calls)
            {
                // A limit of two splits at the first colon only, so "onAdFail:no fill: code 3"
                // yields the argument "no fill: code 3" with its own colon intact.
                var parts = call.Split(':', 2);
                proxy.Invoke(parts[0], parts.Length > 1 ? [parts[1]] : []);
            }
        });
        sdk.Start();
        sdk.Join();

        // The thread has already finished, so an empty list proves that Invoke queued the
        // callbacks instead of running them itself.
        Assert.Empty(heard);
        world.Host.Step();
        Assert.Equal(expected, heard);
    }
}
