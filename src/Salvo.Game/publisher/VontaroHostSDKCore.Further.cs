/*
 * Forwards event reports to static methods of the SDK's Java class. A report method writes a debug
 * line, converts values Java cannot take as they are (enumerations to text or codes, dictionaries
 * to Java objects), then hands everything to Call, which does nothing when the class did not open.
 * The quest methods share two private helpers, one for the index alone and one for full details.
 * SetStatusCollector works the other way round: it stores a function that runs later, when the SDK
 * asks for status.
 */
using Salvo.Platform.Bridge;

namespace Salvo.Game.Publisher;

// The SDK's further reports: kept with the facade for the analytics side, not sent by the game.
public sealed partial class VontaroHostSDKCore
{
    /// <summary>The debug line names the enumeration value, not the text the SDK receives.</summary>
    public void LogAdvContentClick(string trigger, ADVType advType)
    {
        Debug($"LogAdvContentClick() called with: trigger={trigger}, advType={advType}");
        Call("logAdvContentClick", trigger, VerifyADVType(advType));
    }

    /// <summary>As the bundle form of <see cref="LogClick(string, IReadOnlyDictionary{string, object?})"/>, under a numbered event.</summary>
    public void LogEvent(int eventName, IReadOnlyDictionary<string, object?> hashTableObj)
    {
        // Describe builds its text before Debug decides whether to write, so the table is walked
        // here even with debug lines off.
        Debug($"LogEvent() called with: eventName={eventName}, hashTableObj={Describe(hashTableObj)}");
        // The bundle is built before Call runs, so a null or unsupported value, such as a decimal,
        // throws even when the SDK class is missing.
        Call("logEvent", eventName, CreateAndroidBundleObject(hashTableObj));
    }

    public void LogCustomEvent(string name, string customParamsJson)
    {
        Debug($"LogCustomEvent() called with: name={name}, customParamsJson={customParamsJson}");
        // The JSON goes across as given; nothing here parses or checks it.
        Call("logCustomEvent", name, customParamsJson);
    }

    public void LogByBranch(string eventName)
    {
        Debug($"LogByBranch() called with: eventName={eventName}");
        Call("logByBranch", eventName);
    }

    public void LogByBranch(string eventName, IReadOnlyDictionary<string, string> args)
    {
        Debug($"LogByBranch() called with: eventName={eventName}, args={Describe(args)}");
        // Every value is a string, so putString fits each entry and the type switch of
        // CreateAndroidBundleObject is not needed.
        Call("logByBranch", eventName, Filled(PackageBundle, "putString", args));
    }

    public void LogByFlurry(string eventName)
    {
        Debug($"LogByFlurry() called with: eventName={eventName}");
        Call("logByFlurry", eventName);
    }

    public void LogByFlurry(string eventName, IReadOnlyDictionary<string, string> args)
    {
        Debug($"LogByFlurry() called with: eventName={eventName}, args={Describe(args)}");
        Call("logByFlurry", eventName, Filled(PackageHashMap, "put", args));
    }

    public void ShareText(string dialogTitle, string title, string content)
    {
        Debug($"ShareText() called with: dialogTitle={dialogTitle}, title={title}, content={content}");
        Call("shareText", dialogTitle, title, content);
    }

    public void LogRegister(string accountId, string accountType, int age, Gender gender)
    {
        Debug($"LogRegister() called with: accountId={accountId}, accountType={accountType}, age={age}, gender={gender}");
        // The code is sent, while the debug line shows the enumeration value: (Gender)7 is logged
        // as 7 and sent as GENDER_OTHER.
        Call("logRegister", accountId, accountType, age, GenderCode(gender));
    }

    public void LogLogin()
    {
        // The $ is needed although nothing is filled in, because Debug takes a FormattableString
        // and a plain string does not convert to one.
        Debug($"LogLogin() called");
        Call("logLogin");
    }

    public void LogLogin(string accountId, int accountLevel)
    {
        Debug($"LogLogin() called with: accountId={accountId}, accountLevel={accountLevel}");
        Call("logLogin", accountId, accountLevel);
    }

    public void LogSell(string itemName, long itemNum, double itemTotalPrice)
    {
        Debug($"LogSell() called with: itemName={itemName}, itemNum={itemNum}, itemTotalPrice={itemTotalPrice}");
        // The count crosses as a long and the total as a double; changing a parameter's type here
        // changes the argument type Java is given.
        Call("logSell", itemName, itemNum, itemTotalPrice);
    }

    /// <summary>
    /// nameof feeds only the debug line; the Java name is a separate literal, so renaming this
    /// method leaves the call to the SDK unchanged.
    /// </summary>
    public void LogQuestBegin(int questIndex) => Quest(nameof(LogQuestBegin), "logQuestBegin", questIndex);

    public void LogQuestBegin(int questIndex, QuestType questType, string questId, string questName, int progress, int times) =>
        Quest(nameof(LogQuestBegin), "logQuestBegin", questIndex, questType, questId, questName, progress, times);

    public void LogQuestCompleted(int questIndex) => Quest(nameof(LogQuestCompleted), "logQuestCompleted", questIndex);

    public void LogQuestCompleted(int questIndex, QuestType questType, string questId, string questName, int progress, int times) =>
        Quest(nameof(LogQuestCompleted), "logQuestCompleted", questIndex, questType, questId, questName, progress, times);

    public void LogQuestFailed(int questIndex) => Quest(nameof(LogQuestFailed), "logQuestFailed", questIndex);

    public void LogQuestFailed(int questIndex, QuestType questType, string questId, string questName, int progress, int times) =>
        Quest(nameof(LogQuestFailed), "logQuestFailed", questIndex, questType, questId, questName, progress, times);

    /// <summary>Adds a function that fills the status the SDK collects; nothing crosses to the SDK.</summary>
    public void SetStatusCollector(Action<Dictionary<string, string>> statusCollectFunc)
    {
        // The name is read even with debug lines off, so a null function throws here and never
        // enters the list.
        Debug($"SetStatusCollector() called with: statusCollectFunc={statusCollectFunc.Method.Name}");
        // Functions run in the order added, on the SDK's thread, and one added twice runs twice.
        // The dictionary they fill is cleared after each, so none should hold on to it.
        statusCollectorImpl.Add(statusCollectFunc);
    }

    /// <summary>The code the SDK receives for a gender; anything but male or female is "other".</summary>
    public static int GenderCode(Gender gender) => gender switch
    {
        Gender.FEMALE => VontaroSDK.GENDER_FEMALE,
        Gender.MALE => VontaroSDK.GENDER_MALE,
        _ => VontaroSDK.GENDER_OTHER,
    };

    // A new Java object of the class, every entry put into it with the method.
    private JavaObject? Filled(string className, string put, IReadOnlyDictionary<string, string> entries)
    {
        // When no object could be made, the entries are skipped and null is returned, which the
        // callers still pass on as the argument.
        var target = java.New(className);
        foreach (var (key, value) in entries) target?.Call(put, key, value);
        return target;
    }

    private void Quest(string operation, string method, int questIndex)
    {
        Debug($"{operation}() called with: questIndex={questIndex}");
        Call(method, questIndex);
    }

    // The debug line of the long forms names the type twice, the first time after a stray space.
    private void Quest(string operation, string method, int questIndex, QuestType questType, string questId, string questName, int progress, int times)
    {
        // Converted once, so the log and the SDK get the same text: QuestType.MAIN gives "main" in
        // both, and an undefined value gives the empty text.
        string type = VerifyQuestType(questType);
        Debug($"{operation}() called with: questIndex={questIndex} ,questType={type}, questType={type}, questId={questId}, questName={questName}, progress={progress}, times={times}");
        Call(method, questIndex, type, questId, questName, progress, times);
    }
}
