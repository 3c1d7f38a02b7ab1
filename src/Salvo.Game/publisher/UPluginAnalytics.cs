using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace Salvo.Game.Publisher;

/// <summary>
/// The shape of the two event recorders beside the SDK facade: each takes events in six forms
/// and does nothing with them, so it never reaches the plug-in class it could open.
/// </summary>
public abstract class UPluginAnalytics
{
    public const string ClassName = "uplugin.vontaro.com.uplugin.UPluginAnalytics";

    private protected UPluginAnalytics()
    {
    }

    /// <summary>The plug-in class, opened on first use and kept for the engine.</summary>
    public static JavaClass? Instance() => Engine.Current.Service(() => new PluginClass(Engine.Current.Java.Class(ClassName))).Handle;

    public static void Record(string str)
    {
    }

    public static void Record(string str, bool value)
    {
    }

    public static void Record(string str, string value)
    {
    }

    public static void Record(string str, string valueStr, int value)
    {
    }

    public static void Record(string str, int value1, int value2)
    {
    }

    public static void Record(string str, int value)
    {
    }

    private sealed record PluginClass(JavaClass? Handle);
}
