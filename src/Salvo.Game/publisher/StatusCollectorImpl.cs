using Salvo.Platform.Bridge;

namespace Salvo.Game.Publisher;

/// <summary>
/// The game's side of the SDK's status collection: when the SDK asks, every registered function
/// fills a fresh dictionary in turn and its entries are copied into the SDK's map. The SDK asks
/// from its own thread, so the list is guarded.
/// </summary>
public sealed class StatusCollectorImpl : JavaProxy
{
    public const string InterfaceJavaName = "com.vontaro.library.HostStatusCollectorInterface";

    private readonly List<Action<Dictionary<string, string>>> statusCollectorFunList = new();
    private readonly Action<FormattableString> debug;

    public StatusCollectorImpl(Action<FormattableString> debug) : base(InterfaceJavaName) => this.debug = debug;

    public void Add(Action<Dictionary<string, string>> statusCollectFunc)
    {
        lock (statusCollectorFunList) statusCollectorFunList.Add(statusCollectFunc);
    }

    protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        if (method != "onCollectStatus" || args is not [JavaObject hashMap]) return false;
        debug($"onCollectStatus() called with: hashMap={hashMap.ClassName}");
        Action<Dictionary<string, string>>[] functions;
        lock (statusCollectorFunList) functions = statusCollectorFunList.ToArray();
        var status = new Dictionary<string, string>();
        foreach (var fill in functions)
        {
            fill(status);
            foreach (var (key, value) in status) hashMap.Call("put", key, value);
            status.Clear();
        }
        return true;
    }
}
