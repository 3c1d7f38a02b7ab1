/*
 * Exercises the Java bridge through a registered class, test.Counter, that the constructor sets up
 * anew for each test. Calls go from a class or object handle by member name to the registered
 * delegates, and the bridge records them in Java.Calls and writes a log line for names it does not
 * know. Echo covers the opposite direction, where code invokes a proxy by method name.
 */
using Salvo.Platform.Bridge;
using Salvo.Platform.Tests.Core;

namespace Salvo.Platform.Tests.Bridge;

public sealed class JavaBridgeTests : IDisposable
{
    private const string Counter = "test.Counter";
    private readonly TestEngine test = new();

    public JavaBridgeTests()
    {
        // The lambda captures this local, so the total lives as long as the registration: add(2)
        // gives 2, then add(3) gives 5. Anything but a single int argument counts as 1.
        int count = 0;
        Java.Register(new JavaClassDefinition(Counter)
            .Static("add", args => count += args is [int step] ? step : 1)
            .Field("VERSION", () => "1.2")
            .Creates(_ => new JavaMap()));
    }

    private JavaBridge Java => test.Engine.Java;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_registered_class_answers_its_static_methods_and_fields_and_records_each_call()
    {
        var counter = Java.Class(Counter)!;

        Assert.Equal(2, counter.CallStatic<int>("add", 2));
        Assert.Equal(5, counter.CallStatic<int>("add", 3));
        Assert.Equal("1.2", counter.GetStatic<string>("VERSION"));

        // Looking up the class leaves no record, while reading a field is recorded like a call
        // without arguments.
        Assert.Equal(
            ["test.Counter.add(2)", "test.Counter.add(3)", "test.Counter.VERSION()"],
            Java.Calls.Select(c => c.ToString()));
    }

    [Fact]
    public void Only_the_latest_calls_are_kept_so_a_long_session_does_not_grow_the_record_without_end()
    {
        var counter = Java.Class(Counter)!;
        // Runs k from 0 to the limit plus 4, five calls too many, so add(0) to add(4) drop out and
        // add(5) becomes the oldest.
        for (int k = 0; k < JavaBridge.RecordedCallLimit + 5; k++) counter.CallStatic<int>("add", k);

        var calls = Java.Calls;
        Assert.Equal(JavaBridge.RecordedCallLimit, calls.Count);
        Assert.Equal("test.Counter.add(5)", calls[0].ToString());
        Assert.Equal("test.Counter.add(" + (JavaBridge.RecordedCallLimit + 4) + ")", calls[^1].ToString());
    }

    [Fact]
    public void Created_maps_bundles_intents_and_addresses_keep_what_they_are_given()
    {
        var map = Java.New("java.util.HashMap")!;
        Assert.Null(map.Call("put", "level", 3));
        // Like Java's own map, put returns the value it replaces: null at first, then 3.
        Assert.Equal(3, map.Call("put", "level", 4));
        Assert.Equal(4, map.Call<int>("get", "level"));
        Assert.True(map.Call<bool>("containsKey", "level"));

        var bundle = Java.New("android.os.Bundle")!;
        bundle.Call("putString", "name", "salvo");
        Assert.Equal("salvo", bundle.Call<string>("getString", "name"));
        Assert.Equal(7, bundle.Call<int>("getInt", "missing", 7));

        var uri = Java.Class("android.net.Uri")!.CallStatic<JavaObject>("parse", "https://example.org/x")!;
        Assert.Equal("https", uri.Call<string>("getScheme"));
        var intent = Java.New("android.content.Intent", "android.intent.action.VIEW", uri)!;
        intent.Call("addCategory", "android.intent.category.BROWSABLE");
        var body = (JavaIntent)intent.Body;
        Assert.Equal("android.intent.action.VIEW", body.Action);
        Assert.Same(uri, body.Data);
        Assert.Equal(["android.intent.category.BROWSABLE"], body.Categories);
    }

    [Fact]
    public void A_proxy_is_called_by_method_name_and_its_calls_are_recorded()
    {
        var proxy = new Echo();
        // The proxy is built without a bridge; being passed to this call is the only contact the
        // test makes between them before Invoke.
        Java.Class(Counter)!.CallStatic("add", proxy);

        Assert.Equal("ping:1", proxy.Invoke("ping", 1));
        Assert.Null(proxy.Invoke("pong"));

        Assert.Contains(Java.Calls, c => c is { ClassName: Echo.Name, Member: "ping" });
        Assert.Equal(1, LogLines("proxy method test.Echo.pong"));
    }

    /// <summary>
    /// The lambdas take the bridge as a parameter because static data has no test instance to read
    /// it from.
    /// </summary>
    public static TheoryData<string, Func<JavaBridge, object?>> UnknownMembers => new()
    {
        { "class test.Missing", java => java.Class("test.Missing") },
        { "class test.Missing", java => java.New("test.Missing") },
        { "static method test.Counter.subtract", java => java.Class(Counter)!.CallStatic<int>("subtract", 1) },
        { "static field test.Counter.NAME", java => java.Class(Counter)!.GetStatic<string>("NAME") },
        { "method test.Counter.reverse", java => java.New(Counter)!.Call<string>("reverse") },
        { "constructor of " + JavaBridge.PlayerClassName, java => java.New(JavaBridge.PlayerClassName) },
    };

    [Theory]
    [MemberData(nameof(UnknownMembers))]
    public void An_unknown_class_or_member_is_one_error_line_and_an_empty_answer(string what, Func<JavaBridge, object?> call)
    {
        object? answer = call(Java);

        // The int call boxes its default, 0; the other cases yield null.
        Assert.True(answer is null or 0, $"answered {answer}");
        Assert.Equal(1, LogLines($"Java bridge: no {what}; the call does nothing"));
    }

    private int LogLines(string text) => test.Engine.Logger.RecentLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    private sealed class Echo() : JavaProxy(Name)
    {
        public const string Name = "test.Echo";

        /// <summary>
        /// Returning false reports the method as unknown, which is how pong ends as null and one
        /// log line. Only ping reads args[0], so it needs an argument.
        /// </summary>
        protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
        {
            result = method == "ping" ? $"ping:{args[0]}" : null;
            return result is not null;
        }
    }
}
