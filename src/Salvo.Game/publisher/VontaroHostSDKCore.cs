using System.Globalization;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;
using Salvo.Platform.Logging;

namespace Salvo.Game.Publisher;

/// <summary>
/// Carries every facade call to a static method of the publisher SDK's Java class, with the
/// argument types the SDK expects (Integer, Long, Double, Boolean, texts for the enumerations,
/// bundles for parameter tables). In development builds each call first writes a debug line.
/// A missing class is reported once by the bridge when the core opens it; calls then do nothing.
/// </summary>
public sealed partial class VontaroHostSDKCore
{
    public const string SdkClassName = "com.vontaro.library.VontaroSDK";
    public const string LOG_TAG = "VontaroSDK";
    public const string QUEST_TYPE_NEW = "new";
    public const string QUEST_TYPE_MAIN = "main";
    public const string QUEST_TYPE_SUB = "sub";
    public const string ADV_TYPE_REWARD = "reward";
    public const string ADV_TYPE_INTERSTITIAL = "interstitial";
    public const string ADV_TYPE_BANNER = "banner";
    public const string ADV_TYPE_NATIVE = "native";
    public const string PackageBundle = "android.os.Bundle";
    public const string PackageHashMap = "java.util.HashMap";
    /// <summary>The start of the error for a parameter value a bundle cannot hold; the key follows.</summary>
    public const string BundleValueError = "Hashtable里只能放值类型, key=";

    public readonly StatusCollectorImpl statusCollectorImpl;
    private readonly JavaClass? mSdkClz;
    private readonly JavaBridge java;
    private readonly Logger logger;
    private readonly bool debugLines;

    public VontaroHostSDKCore(Engine engine)
    {
        java = engine.Java;
        logger = engine.Logger;
        debugLines = engine.Device.IsDevelopment;
        statusCollectorImpl = new StatusCollectorImpl(Debug);
        mSdkClz = java.Class(SdkClassName);
    }

    public void Init() => Debug($"init() called");

    public void LogClick(string name)
    {
        Debug($"LogClick() called with: name={name}");
        Call("logClick", name);
    }

    /// <summary>Sends the event with its parameters as a bundle; a value a bundle cannot hold throws and nothing is sent.</summary>
    public void LogClick(string name, IReadOnlyDictionary<string, object?> eventParams)
    {
        Debug($"LogClick() called with: name={name}, eventParams={Describe(eventParams)}");
        Call("logClick", name, CreateAndroidBundleObject(eventParams));
    }

    public void LogBuy(string itemName)
    {
        Debug($"LogBuy() called with: itemName={itemName}");
        Call("logBuy", itemName);
    }

    public void LogBuy(string itemName, long itemNum, double itemTotalPrice)
    {
        Debug($"LogBuy() called with: itemName={itemName}, itemNum={itemNum}, itemTotalPrice={itemTotalPrice}");
        Call("logBuy", itemName, itemNum, itemTotalPrice);
    }

    public void LogMainPageShow()
    {
        Debug($"LogMainPageShow() called");
        Call("logMainPageShow");
    }

    /// <summary>The ready flag reaches the SDK as the integer 1 or 0.</summary>
    public void LogAdvReady(string trigger, ADVType advType, bool isReady)
    {
        Debug($"LogAdvReady() called with: trigger={trigger}, advType={VerifyADVType(advType)}, isReady={isReady}");
        Call("logAdvReady", trigger, VerifyADVType(advType), isReady ? 1 : 0);
    }

    public void LogAdvOpen(string trigger, ADVType advType)
    {
        Debug($"LogAdvOpen() called with: trigger={trigger}, advType{VerifyADVType(advType)}");
        Call("logAdvOpen", trigger, VerifyADVType(advType));
    }

    public void LogAdvClose(string trigger, ADVType advType)
    {
        Debug($"LogAdvClose() called with: trigger={trigger}, advType={VerifyADVType(advType)}");
        Call("logAdvClose", trigger, VerifyADVType(advType));
    }

    public void LogAdvContentShow(string trigger, ADVType advType)
    {
        Debug($"LogAdvContentShow() called with: trigger={trigger}, advType={VerifyADVType(advType)}");
        Call("logAdvContentShow", trigger, VerifyADVType(advType));
    }

    public void LogAdvRewarded(string trigger)
    {
        Debug($"LogAdvRewarded() called with: trigger={trigger}");
        Call("logAdvRewarded", trigger);
    }

    public void SetPersonalizedAdAgree(bool consent)
    {
        Debug($"SetPersonalizedAdAgree() called with: consent={consent}");
        Call("setPersonalizedAdAgree", consent);
    }

    public bool IsPersonalizedAdAgree()
    {
        Debug($"IsPersonalizedAdAgree() called with:");
        return mSdkClz?.CallStatic<bool>("isPersonalizedAdEnable") ?? false;
    }

    public bool IsEurope()
    {
        Debug($"IsEurope() called");
        return mSdkClz?.CallStatic<bool>("isEurope") ?? false;
    }

    /// <summary>The text of a cloud configuration file; null or empty when there is none.</summary>
    public string? GetCloudFileContent(string fileName)
    {
        Debug($"GetCloudFileContent() called with: fileName={fileName}");
        return mSdkClz?.CallStatic<string>("getCloudFileContent", fileName);
    }

    /// <summary>The SDK's text for an ad type; a value outside the enumeration is the empty text.</summary>
    public static string VerifyADVType(ADVType advType) => advType switch
    {
        ADVType.REWARD => ADV_TYPE_REWARD,
        ADVType.INTERSTITIAL => ADV_TYPE_INTERSTITIAL,
        ADVType.BANNER => ADV_TYPE_BANNER,
        ADVType.NATIVE => ADV_TYPE_NATIVE,
        _ => "",
    };

    /// <summary>The SDK's text for a quest type; a value outside the enumeration is the empty text.</summary>
    public static string VerifyQuestType(QuestType questType) => questType switch
    {
        QuestType.NEW => QUEST_TYPE_NEW,
        QuestType.MAIN => QUEST_TYPE_MAIN,
        QuestType.SUB => QUEST_TYPE_SUB,
        _ => "",
    };

    /// <summary>
    /// A new Java bundle holding the table's entries in the table's order, each put with the
    /// method of its value's type. Any other value, or none, throws with the key in the message.
    /// </summary>
    public JavaObject? CreateAndroidBundleObject(IReadOnlyDictionary<string, object?> table)
    {
        var bundle = java.New(PackageBundle);
        foreach (var (key, value) in table)
        {
            string put = value switch
            {
                string => "putString",
                int => "putInt",
                long => "putLong",
                float => "putFloat",
                double => "putDouble",
                bool => "putBoolean",
                _ => throw new ArgumentException(BundleValueError + key),
            };
            bundle?.Call(put, key, value);
        }
        return bundle;
    }

    private void Call(string method, params object?[] args) => mSdkClz?.CallStatic(method, args);

    // The line is formatted only when it is written.
    private void Debug(FormattableString line)
    {
        if (debugLines) logger.Debug("[" + LOG_TAG + "] " + line.ToString(CultureInfo.InvariantCulture));
    }

    private static string Describe<TValue>(IEnumerable<KeyValuePair<string, TValue>> table) =>
        "{" + string.Join(", ", table.Select(entry => entry.Key + "=" + Convert.ToString(entry.Value, CultureInfo.InvariantCulture))) + "}";
}
