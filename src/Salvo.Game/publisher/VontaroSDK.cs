/*
 * Forwards the game's analytics, privacy, cloud file and sharing calls to a core looked up for the
 * current engine. The property State fetches that engine's VontaroSdkState on each call, building
 * it and its core on first use, so no call depends on Init having run. Init adds a one-time start,
 * guarded by a flag kept in the same state object. On the desktop the SDK class is answered by
 * SimulatedPublisherSdk, which turns reports into lines of a log file.
 */
using Orvel.Library;
using Salvo.Platform.Core;

namespace Salvo.Game.Publisher;

/// <summary>
/// The game's one way to the publisher SDK: analytics, privacy answers and cloud files. Every
/// operation goes unchanged to the engine's core, whether or not <see cref="Init"/> has run;
/// calls are fire and forget except the three queries. Main thread only.
/// </summary>
public static class VontaroSDK
{
    /// <summary>
    /// These repeat VontaroSDKConstant (1, 2 and 0) so callers need not name that class. As
    /// compile-time constants they are copied into the code that uses them.
    /// </summary>
    public const int GENDER_MALE = VontaroSDKConstant.GENDER_MALE;
    public const int GENDER_FEMALE = VontaroSDKConstant.GENDER_FEMALE;
    public const int GENDER_OTHER = VontaroSDKConstant.GENDER_OTHER;

    // Per engine, so games running side by side each have their own core.
    private static VontaroSdkState State => Engine.Current.Service(() => new VontaroSdkState(new VontaroHostSDKCore(Engine.Current)));

    /// <summary>The engine's core, made when the facade is first used.</summary>
    public static VontaroHostSDKCore mCore => State.Core;

    /// <summary>
    /// Reading this also creates the engine's state and core if nothing has used them yet; it is
    /// then false.
    /// </summary>
    public static bool inited => State.Inited;

    /// <summary>Once per engine: the core notes it, then the native ad layer starts.</summary>
    public static void Init()
    {
        // Looked up once, so the flag tested, the flag set and the core started belong to the same
        // engine.
        var state = State;
        if (state.Inited) return;
        // Set before the two starts: a nested Init returns at once, and if either start throws, a
        // later Init does not run them again.
        state.Inited = true;
        state.Core.Init();
        // Reached once per engine, so two engines in one process call it twice.
        OrvelADManager.Init();
    }

    public static void LogClick(string name) => mCore.LogClick(name);

    /// <summary>Throws, sending nothing, when a value is of a type a bundle cannot hold.</summary>
    public static void LogClick(string name, IReadOnlyDictionary<string, object?> eventParams) => mCore.LogClick(name, eventParams);

    public static void LogBuy(string itemName) => mCore.LogBuy(itemName);

    public static void LogBuy(string itemName, long itemNum, double itemTotalPrice) => mCore.LogBuy(itemName, itemNum, itemTotalPrice);

    public static void LogMainPageShow() => mCore.LogMainPageShow();

    public static void LogAdvReady(string trigger, ADVType advType, bool isReady) => mCore.LogAdvReady(trigger, advType, isReady);

    public static void LogAdvOpen(string trigger, ADVType advType) => mCore.LogAdvOpen(trigger, advType);

    public static void LogAdvClose(string trigger, ADVType advType) => mCore.LogAdvClose(trigger, advType);

    public static void LogAdvContentShow(string trigger, ADVType advType) => mCore.LogAdvContentShow(trigger, advType);

    public static void LogAdvContentClick(string trigger, ADVType advType) => mCore.LogAdvContentClick(trigger, advType);

    public static void LogAdvRewarded(string trigger) => mCore.LogAdvRewarded(trigger);

    /// <summary>
    /// The desktop SDK stores the answer in the preferences as 1 or 0, where it outlives the run,
    /// and also logs it as a report.
    /// </summary>
    public static void SetPersonalizedAdAgree(bool consent) => mCore.SetPersonalizedAdAgree(consent);

    /// <summary>
    /// On the desktop, the stored answer wins; until there is one, PersonalizedAdEnabled from the
    /// settings file decides.
    /// </summary>
    public static bool IsPersonalizedAdAgree() => mCore.IsPersonalizedAdAgree();

    public static bool IsEurope() => mCore.IsEurope();

    /// <summary>
    /// The desktop SDK looks the name up in its settings' CloudFiles and answers null for an
    /// unknown one, so callers must handle null.
    /// </summary>
    public static string? GetCloudFileContent(string fileName) => mCore.GetCloudFileContent(fileName);

    public static void LogEvent(int eventName, IReadOnlyDictionary<string, object?> hashTableObj) => mCore.LogEvent(eventName, hashTableObj);

    /// <summary>
    /// The parameters are already JSON text. The desktop log writes a string argument as a string,
    /// so {"a":1} appears there quoted and escaped, not as a nested object.
    /// </summary>
    public static void LogCustomEvent(string name, string customParamsJson) => mCore.LogCustomEvent(name, customParamsJson);

    public static void LogByBranch(string eventName) => mCore.LogByBranch(eventName);

    public static void LogByBranch(string eventName, IReadOnlyDictionary<string, string> args) => mCore.LogByBranch(eventName, args);

    public static void LogByFlurry(string eventName) => mCore.LogByFlurry(eventName);

    public static void LogByFlurry(string eventName, IReadOnlyDictionary<string, string> args) => mCore.LogByFlurry(eventName, args);

    public static void ShareText(string dialogTitle, string title, string content) => mCore.ShareText(dialogTitle, title, content);

    /// <summary>
    /// Takes a Gender, unlike the int GENDER_ codes above.
    /// </summary>
    public static void LogRegister(string accountId, string accountType, int age, Gender gender) => mCore.LogRegister(accountId, accountType, age, gender);

    public static void LogLogin() => mCore.LogLogin();

    public static void LogLogin(string accountId, int accountLevel) => mCore.LogLogin(accountId, accountLevel);

    public static void LogSell(string itemName, long itemNum, double itemTotalPrice) => mCore.LogSell(itemName, itemNum, itemTotalPrice);

    /// <summary>
    /// The desktop log pairs arguments with names by position, so a report that arrives with the
    /// index alone has "index" and none of the other quest fields.
    /// </summary>
    public static void LogQuestBegin(int questIndex) => mCore.LogQuestBegin(questIndex);

    public static void LogQuestBegin(int questIndex, QuestType questType, string questId, string questName, int progress, int times) =>
        mCore.LogQuestBegin(questIndex, questType, questId, questName, progress, times);

    public static void LogQuestCompleted(int questIndex) => mCore.LogQuestCompleted(questIndex);

    public static void LogQuestCompleted(int questIndex, QuestType questType, string questId, string questName, int progress, int times) =>
        mCore.LogQuestCompleted(questIndex, questType, questId, questName, progress, times);

    public static void LogQuestFailed(int questIndex) => mCore.LogQuestFailed(questIndex);

    public static void LogQuestFailed(int questIndex, QuestType questType, string questId, string questName, int progress, int times) =>
        mCore.LogQuestFailed(questIndex, questType, questId, questName, progress, times);

    /// <summary>
    /// The delegate returns nothing, so it can hand values back through the dictionary it is given.
    /// It is set on the current engine's core, not on those of other engines.
    /// </summary>
    public static void SetStatusCollector(Action<Dictionary<string, string>> statusCollectFunc) => mCore.SetStatusCollector(statusCollectFunc);
}
