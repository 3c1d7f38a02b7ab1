/*
 * Pins down how the static VontaroSDK facade turns C# calls into calls on the publisher SDK's Java
 * class. Each test builds a PublisherRig, whose engine the facade then talks to, makes its calls,
 * and reads the bridge's recorded calls through SdkCalls, which writes them as text with Typed
 * marking the Java types. The Operations table serves both the development test, which also
 * compares debug lines, and the release test, which expects none. The remaining tests cover
 * bundles, initialisation, a missing SDK class and the status collector.
 */
using System.Globalization;
using Orvel.Library;
using Salvo.Game.Publisher;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Bridge;

namespace Salvo.Game.Tests.Publisher;

/// <summary>The facade on a bare engine: what reaches the SDK's class, with which Java types, and the debug lines.</summary>
public sealed class VontaroSdkTests : IDisposable
{
    private readonly Scratch folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The expected texts list a table's entries in the order they are passed here. A repeated key
    /// throws in ToDictionary.
    /// </summary>
    private static Dictionary<string, object?> Table(params (string Key, object? Value)[] entries) =>
        entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>Each operation, the call the SDK's class receives (longs, doubles and floats marked L, D, F) and its debug line.</summary>
    public static TheoryData<Action, string, string> Operations => new()
    {
        { () => VontaroSDK.LogClick("00003 UI Home Show"), "logClick(00003 UI Home Show)", "LogClick() called with: name=00003 UI Home Show" },
        { () => VontaroSDK.LogClick("e", Table(("n", 2), ("s", "x"))), "logClick(e, Bundle{n=2, s=x})", "LogClick() called with: name=e, eventParams={n=2, s=x}" },
        { () => VontaroSDK.LogBuy("00037 Btn Golden Aim"), "logBuy(00037 Btn Golden Aim)", "LogBuy() called with: itemName=00037 Btn Golden Aim" },
        { () => VontaroSDK.LogBuy("00038 Item Buy Times", 3, 100.0), "logBuy(00038 Item Buy Times, 3L, 100D)", "LogBuy() called with: itemName=00038 Item Buy Times, itemNum=3, itemTotalPrice=100" },
        { VontaroSDK.LogMainPageShow, "logMainPageShow()", "LogMainPageShow() called" },
        { () => VontaroSDK.LogAdvReady("64001", ADVType.REWARD, true), "logAdvReady(64001, reward, 1)", "LogAdvReady() called with: trigger=64001, advType=reward, isReady=True" },
        { () => VontaroSDK.LogAdvReady("64002", ADVType.REWARD, false), "logAdvReady(64002, reward, 0)", "LogAdvReady() called with: trigger=64002, advType=reward, isReady=False" },
        { () => VontaroSDK.LogAdvOpen("61005", ADVType.REWARD), "logAdvOpen(61005, reward)", "LogAdvOpen() called with: trigger=61005, advTypereward" },
        { () => VontaroSDK.LogAdvClose("64005", (ADVType)7), "logAdvClose(64005, )", "LogAdvClose() called with: trigger=64005, advType=" },
        { () => VontaroSDK.LogAdvContentShow("67002", ADVType.INTERSTITIAL), "logAdvContentShow(67002, interstitial)", "LogAdvContentShow() called with: trigger=67002, advType=interstitial" },
        { () => VontaroSDK.LogAdvContentClick("67003", ADVType.BANNER), "logAdvContentClick(67003, banner)", "LogAdvContentClick() called with: trigger=67003, advType=BANNER" },
        { () => VontaroSDK.LogAdvContentShow("n", ADVType.NATIVE), "logAdvContentShow(n, native)", "LogAdvContentShow() called with: trigger=n, advType=native" },
        { () => VontaroSDK.LogAdvRewarded("70003"), "logAdvRewarded(70003)", "LogAdvRewarded() called with: trigger=70003" },
        { () => VontaroSDK.SetPersonalizedAdAgree(true), "setPersonalizedAdAgree(True)", "SetPersonalizedAdAgree() called with: consent=True" },
        { () => VontaroSDK.IsPersonalizedAdAgree(), "isPersonalizedAdEnable()", "IsPersonalizedAdAgree() called with:" },
        { () => VontaroSDK.IsEurope(), "isEurope()", "IsEurope() called" },
        { () => VontaroSDK.GetCloudFileContent("Quillfen.g"), "getCloudFileContent(Quillfen.g)", "GetCloudFileContent() called with: fileName=Quillfen.g" },
        { () => VontaroSDK.LogEvent(7, Table(("w", 2L), ("f", 1.5f))), "logEvent(7, Bundle{w=2L, f=1.5F})", "LogEvent() called with: eventName=7, hashTableObj={w=2, f=1.5}" },
        { () => VontaroSDK.LogCustomEvent("c", "{}"), "logCustomEvent(c, {})", "LogCustomEvent() called with: name=c, customParamsJson={}" },
        { () => VontaroSDK.LogByBranch("b"), "logByBranch(b)", "LogByBranch() called with: eventName=b" },
        { () => VontaroSDK.LogByBranch("b", new Dictionary<string, string> { ["k"] = "v" }), "logByBranch(b, Bundle{k=v})", "LogByBranch() called with: eventName=b, args={k=v}" },
        { () => VontaroSDK.LogByFlurry("f"), "logByFlurry(f)", "LogByFlurry() called with: eventName=f" },
        { () => VontaroSDK.LogByFlurry("f", new Dictionary<string, string> { ["k"] = "v" }), "logByFlurry(f, HashMap{k=v})", "LogByFlurry() called with: eventName=f, args={k=v}" },
        { () => VontaroSDK.ShareText("d", "t", "c"), "shareText(d, t, c)", "ShareText() called with: dialogTitle=d, title=t, content=c" },
        { () => VontaroSDK.LogRegister("id", "guest", 30, Gender.FEMALE), "logRegister(id, guest, 30, 2)", "LogRegister() called with: accountId=id, accountType=guest, age=30, gender=FEMALE" },
        { () => VontaroSDK.LogRegister("id", "guest", 30, Gender.MALE), "logRegister(id, guest, 30, 1)", "LogRegister() called with: accountId=id, accountType=guest, age=30, gender=MALE" },
        { () => VontaroSDK.LogRegister("id", "guest", 30, (Gender)9), "logRegister(id, guest, 30, 0)", "LogRegister() called with: accountId=id, accountType=guest, age=30, gender=9" },
        { VontaroSDK.LogLogin, "logLogin()", "LogLogin() called" },
        { () => VontaroSDK.LogLogin("id", 4), "logLogin(id, 4)", "LogLogin() called with: accountId=id, accountLevel=4" },
        { () => VontaroSDK.LogSell("s", 2, 9.5), "logSell(s, 2L, 9.5D)", "LogSell() called with: itemName=s, itemNum=2, itemTotalPrice=9.5" },
        { () => VontaroSDK.LogQuestBegin(3), "logQuestBegin(3)", "LogQuestBegin() called with: questIndex=3" },
        { () => VontaroSDK.LogQuestBegin(1, QuestType.NEW, "q1", "First", 50, 2), "logQuestBegin(1, new, q1, First, 50, 2)",
            "LogQuestBegin() called with: questIndex=1 ,questType=new, questType=new, questId=q1, questName=First, progress=50, times=2" },
        { () => VontaroSDK.LogQuestCompleted(1, QuestType.MAIN, "q1", "First", 50, 2), "logQuestCompleted(1, main, q1, First, 50, 2)",
            "LogQuestCompleted() called with: questIndex=1 ,questType=main, questType=main, questId=q1, questName=First, progress=50, times=2" },
        { () => VontaroSDK.LogQuestFailed(2, (QuestType)5, "q2", "Second", 0, 1), "logQuestFailed(2, , q2, Second, 0, 1)",
            "LogQuestFailed() called with: questIndex=2 ,questType=, questType=, questId=q2, questName=Second, progress=0, times=1" },
        { () => VontaroSDK.LogQuestFailed(4), "logQuestFailed(4)", "LogQuestFailed() called with: questIndex=4" },
    };

    /// <summary>
    /// Each row gets a new engine, so the one expected call and the one expected line are all that
    /// the operation caused. The rows show the conversions: an item count of 3 arrives as a long
    /// (3L), a ready flag as 1 or 0, and FEMALE as 2. An enum value outside its range does not
    /// throw; it arrives as empty text for an ad or quest type and as 0 for a gender. No row calls
    /// Init first, so the operations work without it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_reaches_its_java_method_with_the_java_types_and_a_development_build_logs_it(Action operation, string call, string debugLine)
    {
        using var rig = new PublisherRig(folder, dev: true);

        operation();

        Assert.Equal([call], SdkCalls(rig));
        Assert.Equal([debugLine], rig.DebugLines);
    }

    [Fact]
    public void A_release_build_makes_the_same_calls_without_a_line()
    {
        using var rig = new PublisherRig(folder);

        // All rows share one engine here, so the comparison below also checks that no operation
        // changes or suppresses the calls of a later one.
        foreach (var row in Operations) ((Action)row[0])();

        Assert.Equal(Operations.Select(row => (string)row[1]), SdkCalls(rig));
        Assert.Empty(rig.DebugLines);
    }

    /// <summary>
    /// Java chooses an overload by argument type, so the C# type of a boxed value has to pick the
    /// put method: 3L must use putLong and 4 putInt.
    /// </summary>
    [Theory]
    [InlineData(3L, "putLong")]
    [InlineData(2.5f, "putFloat")]
    [InlineData(2.5, "putDouble")]
    [InlineData(true, "putBoolean")]
    [InlineData(4, "putInt")]
    [InlineData("t", "putString")]
    public void A_table_value_goes_into_the_bundle_with_the_put_of_its_type(object value, string put)
    {
        using var rig = new PublisherRig(folder);

        VontaroSDK.LogClick("e", Table(("first", 1), ("v", value)));

        // The bridge records calls on every class, so the bundle's own are picked out. The
        // constructor comes first, then one put per entry in table order, which is why putInt for
        // "first" precedes the tested one.
        var bundleCalls = rig.Engine.Java.Calls.Where(c => c.ClassName == "android.os.Bundle").Select(c => c.Member);
        Assert.Equal(["<init>", "putInt", put], bundleCalls);
        Assert.Single(SdkCalls(rig));
    }

    /// <summary>
    /// Null, a decimal, an array and a char: none of them has a put method in the facade's mapping.
    /// </summary>
    public static TheoryData<object?> UnsupportedValues => new() { null, 3.5m, new[] { 1 }, 'c' };

    [Theory]
    [MemberData(nameof(UnsupportedValues))]
    public void A_value_a_bundle_cannot_hold_stops_the_event_with_the_key_in_the_error(object? value)
    {
        using var rig = new PublisherRig(folder);

        // The good entry comes before the bad one, so the bundle is already partly filled when the
        // error is thrown. The event must still not go out, and the message must name the key that
        // failed, here "bad".
        var error = Assert.Throws<ArgumentException>(() => VontaroSDK.LogClick("e", Table(("ok", 1), ("bad", value))));

        Assert.Equal("Hashtable里只能放值类型, key=bad", error.Message);
        Assert.Empty(SdkCalls(rig));
    }

    [Fact]
    public void Init_happens_once_per_engine_and_starts_the_ad_layer()
    {
        using var rig = new PublisherRig(folder, dev: true);
        Assert.False(VontaroSDK.inited);

        VontaroSDK.Init();
        // The second call must do nothing, which the single debug line below shows.
        VontaroSDK.Init();

        Assert.True(VontaroSDK.inited);
        Assert.Equal(["init() called"], rig.DebugLines);
        // Loom.Instance serves as the sign that the ad layer was started.
        Assert.NotNull(Loom.Instance);
        using var otherFolder = new Scratch();
        // The flag belongs to the engine, not the process: building a second rig makes its engine
        // the one the facade uses, and that engine has not been initialised, although the first is
        // still alive.
        using var other = new PublisherRig(otherFolder);
        Assert.False(VontaroSDK.inited);
    }

    [Fact]
    public void Without_the_sdk_class_the_bridge_says_so_once_and_the_queries_answer_no()
    {
        // The bridge has no SDK class to find on this engine, so each facade call has to fall back
        // to doing nothing or to a default answer.
        using var rig = new PublisherRig(folder, withSdk: false);

        VontaroSDK.LogClick("e");
        VontaroSDK.LogAdvRewarded("t");

        Assert.False(VontaroSDK.IsEurope());
        Assert.Null(VontaroSDK.GetCloudFileContent("Quillfen.g"));
        // Four calls missed the class, yet the bridge logs the miss once and not per call.
        Assert.Equal(1, rig.LogLinesContaining("Java bridge: no class " + VontaroHostSDKCore.SdkClassName));
    }

    /// <summary>
    /// SetStatusCollector adds a function and does not replace the earlier one, so both have to run
    /// when the SDK asks. Each notes the size of the dictionary it is given before adding its
    /// entry; a shared dictionary would give 0 and 1, not 0 and 0. The entries of both then end up
    /// in the one Java map.
    /// </summary>
    [Fact]
    public async Task The_status_collector_fills_the_sdk_map_from_each_function_in_turn_with_a_fresh_dictionary()
    {
        using var rig = new PublisherRig(folder);
        var seen = new List<int>();
        VontaroSDK.SetStatusCollector(status => { seen.Add(status.Count); status["level"] = "3"; });
        VontaroSDK.SetStatusCollector(status => { seen.Add(status.Count); status["shells"] = "250"; });
        var map = rig.Engine.Java.New("java.util.HashMap")!;

        // The object on which the SDK would call onCollectStatus; invoking it directly plays the
        // SDK's part.
        var collector = VontaroSDK.mCore.statusCollectorImpl;
        // The SDK asks from a thread of its own.
        await Task.Run(() => collector.Invoke("onCollectStatus", map));

        Assert.Equal([0, 0], seen);
        Assert.Equal("{level=3, shells=250}", SentEvents.Text(map));
        // Neither setting the collectors nor collecting calls the SDK's class.
        Assert.Empty(SdkCalls(rig));
    }

    /// <summary>
    /// Keeps the calls on the SDK's class only, leaving out those on the Bundle and HashMap objects
    /// built for the arguments; these appear as the arguments' text instead.
    /// </summary>
    private static string[] SdkCalls(PublisherRig rig) => rig.Engine.Java.Calls
        .Where(call => call.ClassName == VontaroHostSDKCore.SdkClassName)
        .Select(call => call.Member + "(" + string.Join(", ", call.Arguments.Select(Typed)) + ")")
        .ToArray();

    /// <summary>
    /// The suffix makes a wrong numeric type visible, since 3 and 3L would otherwise read alike. A
    /// map object is written with the last part of its class name, so android.os.Bundle becomes
    /// Bundle, and its values go through this method again, giving for example Bundle{w=2L,
    /// f=1.5F}. Ints, strings and the rest carry no mark. The invariant culture keeps the decimal
    /// point on any machine.
    /// </summary>
    private static string Typed(object? value) => value switch
    {
        long wide => wide.ToString(CultureInfo.InvariantCulture) + "L",
        double real => real.ToString(CultureInfo.InvariantCulture) + "D",
        float single => single.ToString(CultureInfo.InvariantCulture) + "F",
        JavaObject { Body: JavaMap map } bundle => bundle.ClassName[(bundle.ClassName.LastIndexOf('.') + 1)..]
            + "{" + string.Join(", ", map.Values.Select(e => e.Key + "=" + Typed(e.Value))) + "}",
        _ => SentEvents.Text(value),
    };
}
