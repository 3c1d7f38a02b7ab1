using System.Globalization;
using Salvo.Platform.Core;

namespace Salvo.Game.Analytics;

/// <summary>Reports named game events with up to three integer values.</summary>
public static class KORAnalytics
{
    public static void Click(string name) =>
        Log.Debug("----------ClickRecordInt(string name)name:" + name);

    public static void ClickRecordInt(string name, int value) =>
        Log.Debug("----------ClickRecordInt(string name, int value, AnalyticsType type)name:" + name + " value:" + Dec(value));

    public static void ClickRecordInt(string name, int value1, int value2) =>
        Log.Debug("----------ClickRecordInt(string name, int value1,int value2, AnalyticsType type)name:" + name
            + " value1:" + Dec(value1) + " value2:" + Dec(value2));

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
