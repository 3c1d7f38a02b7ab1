/*
 * Turns a catalogue event name, with optional values, into one VontaroSDK.LogClick call; the
 * values travel in a fresh dictionary under KORConst keys. The public overloads differ in which
 * keys they fill: the first integer goes under position X, a second under position Y, a third
 * under the selection position, and a text under the flag. Each call first hands a line to Debug,
 * which writes it only when the current engine's device is a development build. No state is kept
 * between calls and nothing is returned.
 */
using System.Globalization;
using Salvo.Game.Ads;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;

namespace Salvo.Game.Analytics;

/// <summary>
/// Reports a catalogue event (<see cref="Constants"/>) to the publisher SDK, bare or with up to
/// three integers or a text under the fixed parameter keys. Development builds also write a
/// debug line. Fire and forget, main thread only.
/// </summary>
public static class KORAnalytics
{
    public static void Click(string name)
    {
        Debug("----------ClickRecordInt(string name)name:" + name);
        VontaroSDK.LogClick(name);
    }

    public static void ClickRecordInt(string name, int value)
    {
        Debug("----------ClickRecordInt(string name, int value, AnalyticsType type)name:" + name + " value:" + Dec(value));
        VontaroSDK.LogClick(name, new Dictionary<string, object?> { [KORConst.KOREX_CLICK_POSITION_X_INT] = value });
    }

    /// <summary>
    /// The order of the integers decides their meaning to the receiver: a level-load event with
    /// level 12 opened 3 times sends 12 under X and 3 under Y.
    /// </summary>
    public static void ClickRecordInt(string name, int value1, int value2)
    {
        DebugTwoValues(name, value1, value2);
        VontaroSDK.LogClick(name, new Dictionary<string, object?>
        {
            [KORConst.KOREX_CLICK_POSITION_X_INT] = value1,
            [KORConst.KOREX_CLICK_POSITION_Y_INT] = value2,
        });
    }

    /// <summary>Sends all three values; the debug line shows only the first two.</summary>
    public static void ClickRecordInt(string name, int value1, int value2, int value3)
    {
        DebugTwoValues(name, value1, value2);
        VontaroSDK.LogClick(name, new Dictionary<string, object?>
        {
            [KORConst.KOREX_CLICK_POSITION_X_INT] = value1,
            [KORConst.KOREX_CLICK_POSITION_Y_INT] = value2,
            [KORConst.KOREX_CLICK_SELECTION_POSITION_INT] = value3,
        });
    }

    public static void ClickRecordString(string name, string value)
    {
        Debug("----------ClickRecordInt(string name, int value, AnalyticsType type)name:" + name + " value:" + value);
        VontaroSDK.LogClick(name, new Dictionary<string, object?> { [KORConst.KOREX_CLICK_FLAG_STRING] = value });
    }

    /// <summary>
    /// The number shares the X key with the single-integer overload, while the text has its own
    /// key, so both fit in one event.
    /// </summary>
    public static void ClickRecordString(string name, string values, int valuei)
    {
        Debug("----------ClickRecordInt(string name, string value,int valuei, AnalyticsType type)name:" + name
            + " values:" + values + " valuei:" + Dec(valuei));
        VontaroSDK.LogClick(name, new Dictionary<string, object?>
        {
            [KORConst.KOREX_CLICK_FLAG_STRING] = values,
            [KORConst.KOREX_CLICK_POSITION_X_INT] = valuei,
        });
    }

    private static void DebugTwoValues(string name, int value1, int value2) =>
        Debug("----------ClickRecordInt(string name, int value1,int value2, AnalyticsType type)name:" + name
            + " value1:" + Dec(value1) + " value2:" + Dec(value2));

    /// <summary>
    /// The caller has already joined the text, so other builds skip only the write.
    /// </summary>
    private static void Debug(string line)
    {
        if (Engine.Current.Device.IsDevelopment) Log.Debug(line);
    }

    /// <summary>
    /// The invariant culture keeps the sign and digits the same under every system language.
    /// </summary>
    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
