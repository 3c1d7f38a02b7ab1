using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>Reports the cross-promotion events (the game list, the promotional video, the splash) to the publisher's promotion log.</summary>
public static class ClickHelper
{
    public const string KorLogUtilName = "org.lumacore.recommend.cloudv5.KorLogUtil";
    public const string PackageBundle = "android.os.Bundle";
    public const string BundleValueError = "Hashtable里只能放值类型, key=";

    public const int XGAME_PROMOTE = 84039029;
    public const string XGAME_PROMOTE_NAME_STRING = "name_s";
    public const string XGAME_PROMOTE_TYPE_STRING = "type_s";
    public const string XGAME_PROMOTE_TITLE_STRING = "title_s";
    public const string XGAME_PROMOTE_TARGET_PKG_NAME_STRING = "target_pkg_name_s";
    public const string XGAME_PROMOTE_INSTALL_NUM_INT = "install_num_l";
    public const string XGAME_PROMOTE_GAME_LABEL_STRING = "game_label_s";

    public const string _10001 = "gc_10001";
    public const string _10002 = "gc_10002";
    public const string _10003 = "gc_10003";
    public const string _10004 = "gc_10004";
    /// <summary>Followed by the row number (1, 2, …): a row of the game list was tapped.</summary>
    public const string _1001x = "gc_1001";
    public const string _20001 = "gc_20001";
    public const string _20002 = "gc_20002";
    public const string _20003 = "gc_20003";
    public const string _20004 = "gc_20004";
    public const string _20005 = "gc_20005";
    public const string _20006 = "gc_20006";
    public const string _30001 = "gc_30001";
    public const string _30002 = "gc_30002";
    public const string _30003 = "gc_30003";
    public const string _30004 = "gc_30004";

    /// <summary>The log class of the engine running on this thread; null (and one bridge line) when the SDK has none.</summary>
    public static JavaClass? KorLogUtil => Engine.Current.Java.Class(KorLogUtilName);

    public static ClickType getClickType(string name) => name.Length < 4 ? ClickType.Unknown : name[..4] switch
    {
        "gc_1" => ClickType.GameCenter,
        "gc_2" => ClickType.Tilvex,
        "gc_3" => ClickType.Splash,
        _ => ClickType.Unknown,
    };

    public static void LogEvent(string name, string? title, string? packageName, string? gameLabel) =>
        LogEvent(name, getClickType(name), title, packageName, gameLabel);

    /// <summary>The event's name and type, then whichever of its label, title and package it has.</summary>
    public static void LogEvent(string name, ClickType type, string? title, string? packageName, string? gameLabel)
    {
        var table = new List<KeyValuePair<string, object?>>
        {
            new(XGAME_PROMOTE_NAME_STRING, name),
            new(XGAME_PROMOTE_TYPE_STRING, type.ToString()),
        };
        if (gameLabel is not null) table.Add(new(XGAME_PROMOTE_GAME_LABEL_STRING, gameLabel));
        if (title is not null) table.Add(new(XGAME_PROMOTE_TITLE_STRING, title));
        if (packageName is not null) table.Add(new(XGAME_PROMOTE_TARGET_PKG_NAME_STRING, packageName));
        if (KorLogUtil is not { } log) return;
        log.CallStatic("LogEvent", CreateAndroidBundleObject(table));
    }

    /// <summary>Records a tap on a promotion of <paramref name="packageName"/>: 2 from the splash, 1 from the video.</summary>
    public static void RecordClickTime(string packageName, int promoteType) =>
        KorLogUtil?.CallStatic("RecordClickTime", packageName, promoteType);

    /// <summary>
    /// A new Java bundle with the entries in order: texts as strings, whole numbers as longs,
    /// fractions as doubles, booleans as booleans. Any other value, or none, throws with its key.
    /// </summary>
    public static JavaObject? CreateAndroidBundleObject(IEnumerable<KeyValuePair<string, object?>> table)
    {
        var bundle = Engine.Current.Java.New(PackageBundle);
        foreach (var (key, value) in table)
        {
            (string put, object boxed) = value switch
            {
                string text => ("putString", (object)text),
                int whole => ("putLong", (long)whole),
                long whole => ("putLong", whole),
                float fraction => ("putDouble", (double)fraction),
                double fraction => ("putDouble", fraction),
                bool flag => ("putBoolean", flag),
                _ => throw new ArgumentException(BundleValueError + key),
            };
            bundle?.Call(put, key, boxed);
        }
        return bundle;
    }
}
