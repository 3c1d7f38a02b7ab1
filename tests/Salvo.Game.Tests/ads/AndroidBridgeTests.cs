using Orvel.Library;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

namespace Salvo.Game.Tests.Ads;

public sealed class AndroidBridgeTests
{
    [Fact]
    public void The_ad_manager_reaches_the_sdk_classes_by_name_on_the_ui_thread_and_the_sdk_is_told_at_quit()
    {
        var rig = new AdRig(fill: 1f, adSeconds: 1f);
        OrvelADManager.LoadRewardAd();
        rig.StepUntilEvents(1);
        var java = rig.Engine.Java;

        string[] listeners =
        [
            $"{AndroidBridge.RewardClassName}.setAdLoadStatusListener {LoadListener.InterfaceJavaName}",
            $"{AndroidBridge.RewardClassName}.setAdListener {RewardListener.InterfaceJavaName}",
            $"{AndroidBridge.InterstitialClassName}.setAdLoadStatusListener {LoadListener.InterfaceJavaName}",
            $"{AndroidBridge.InterstitialClassName}.setAdListener {InterstitialListener.InterfaceJavaName}",
        ];
        string loaded = $"{LoadListener.InterfaceJavaName}.onAdLoadSuccess ";
        // The game asks for one ad of each kind at boot, before the helper's listeners are set. Load
        // results come from the SDK's thread, so only the last one (the rig's) has a fixed place.
        string[] requests =
        [
            $"{AndroidBridge.InterstitialClassName}.loadAd ", $"{AndroidBridge.RewardClassName}.loadAd ", .. listeners,
            .. listeners, $"{AndroidBridge.RewardClassName}.loadAd ",
        ];
        // The level preview asks whether a rewarded ad is ready from the main thread, unordered with the UI thread's work.
        var calls = SdkCalls(java).Where(call => !call.StartsWith($"{AndroidBridge.RewardClassName}.isAdReady", StringComparison.Ordinal)).ToArray();
        Assert.Equal(requests, calls.Where(call => call != loaded));
        Assert.Equal(loaded, calls[^1]);
        Assert.Contains(java.Calls, c => c is { ClassName: JavaBridge.PlayerClassName, Member: JavaBridge.CurrentActivityField });

        rig.Dispose();
        Assert.Equal($"{AndroidBridge.OrvelGameAdSdkClassName}.onDestory ", SdkCalls(java).Last());
    }

    [Fact]
    public void Before_init_and_without_the_sdk_classes_every_operation_does_nothing_and_queries_answer_false()
    {
        using var scratch = new Scratch();
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false, LogToFile = false, WritableRoot = scratch.Path, PackagedRoot = scratch.Path });
        OrvelADManager.LoadRewardAd();
        Assert.False(OrvelADManager.IsRewardAdReady());

        OrvelADManager.Init();
        OrvelADManager.SetShowRewardAdListener(null, null, null, null);
        OrvelADManager.LoadInterstitialAd();
        OrvelADManager.ShowRewardAd();

        Assert.False(OrvelADManager.IsRewardAdReady() || OrvelADManager.IsInterstitialAdReady());
        Assert.Empty(SdkCalls(host.Engine.Java));
        Assert.Equal(3, host.Engine.Logger.RecentLines.Count(l => l.Contains("Java bridge: no class org.quorim", StringComparison.Ordinal)));
    }

    // Calls on the SDK's classes and its listener proxies, with the interface of a proxy argument.
    private static string[] SdkCalls(JavaBridge java) => java.Calls
        .Where(c => c.ClassName.StartsWith("org.quorim", StringComparison.Ordinal))
        .Select(c => $"{c.ClassName}.{c.Member} {string.Join(",", c.Arguments.OfType<JavaProxy>().Select(p => p.InterfaceName))}")
        .ToArray();
}
