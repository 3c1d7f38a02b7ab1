/*
 * Registers the built-in classes from the bridge's constructor, so a later Register under one of
 * these names replaces the built-in one.
 */
namespace Salvo.Platform.Bridge;

/// <summary>The few platform classes every bridge offers: bundles, hash maps, intents and addresses.</summary>
public static class JavaStandardClasses
{
    public const string Bundle = "android.os.Bundle";
    public const string HashMap = "java.util.HashMap";
    public const string Intent = "android.content.Intent";
    public const string Uri = "android.net.Uri";

    internal static void RegisterOn(JavaBridge bridge)
    {
        bridge.Register(new JavaClassDefinition(Bundle).Creates(_ => new JavaMap()));
        bridge.Register(new JavaClassDefinition(HashMap).Creates(_ => new JavaMap()));
        bridge.Register(new JavaClassDefinition(Intent).Creates(args => new JavaIntent(args)));
        // A static's result reaches the caller as it is, so parse wraps its body here, while
        // JavaBridge.New wraps what Creates returns. Given anything but one string, parse answers
        // null and nothing is logged as unknown.
        bridge.Register(new JavaClassDefinition(Uri)
            .Static("parse", args => args is [string text] ? bridge.Wrap(Uri, new JavaUri(text)) : null)
            .Creates(args => new JavaUri(args is [string text] ? text : "")));
    }
}
