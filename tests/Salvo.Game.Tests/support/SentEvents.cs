using System.Globalization;
using Salvo.Game.Publisher;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// What crossed to the publisher SDK's class, as the bridge recorded it: one text per call,
/// "method(arg, …)", with a bundle or map written as {key=value, …} in its order.
/// </summary>
public static class SentEvents
{
    public static string[] Of(Engine engine) => engine.Java.Calls
        .Where(call => call.ClassName == VontaroHostSDKCore.SdkClassName)
        .Select(call => call.Member + "(" + string.Join(", ", call.Arguments.Select(Text)) + ")")
        .ToArray();

    /// <summary>The calls of the SDK's method <paramref name="member"/>, in the form of <see cref="Of(Engine)"/>.</summary>
    public static string[] Of(Engine engine, string member) => Of(engine).Where(call => call.StartsWith(member + "(", StringComparison.Ordinal)).ToArray();

    /// <summary>The names of the events that went out through either form of logClick, in order.</summary>
    public static string[] ClickNames(Engine engine) => engine.Java.Calls
        .Where(call => call.ClassName == VontaroHostSDKCore.SdkClassName && call.Member == "logClick")
        .Select(call => Text(call.Arguments[0]))
        .ToArray();

    /// <summary>How many events named <paramref name="name"/> went out through either form of logClick.</summary>
    public static int Clicks(Engine engine, string name) =>
        Of(engine).Count(call => call == $"logClick({name})" || call.StartsWith($"logClick({name}, {{", StringComparison.Ordinal));

    /// <summary>The bundles the promotion log was handed, in order.</summary>
    public static string[] Promotions(Engine engine) => engine.Java.Calls
        .Where(call => call.ClassName == GameCenter.ClickHelper.KorLogUtilName && call.Member == "LogEvent")
        .Select(call => Text(call.Arguments[0]))
        .ToArray();

    public static string Text(object? value) => value switch
    {
        null => "null",
        JavaObject { Body: JavaMap map } => "{" + string.Join(", ", map.Values.Select(e => e.Key + "=" + Text(e.Value))) + "}",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };
}
