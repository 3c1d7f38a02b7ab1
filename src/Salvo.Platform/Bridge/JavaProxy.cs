namespace Salvo.Platform.Bridge;

/// <summary>
/// A C# object standing in for an implementation of a Java interface, handed to a registered class
/// (a listener, a runnable). The class calls it back by method name through <see cref="Invoke"/>,
/// often from its own thread, so a proxy must touch nothing but thread-safe state.
/// </summary>
public abstract class JavaProxy
{
    private JavaBridge? bridge;

    protected JavaProxy(string interfaceName) => InterfaceName = interfaceName;

    public string InterfaceName { get; }

    /// <summary>Calls the proxy's method <paramref name="method"/>; an unknown one is logged and answers null.</summary>
    public object? Invoke(string method, params object?[] args)
    {
        bridge?.Record(InterfaceName, method, args);
        if (TryInvoke(method, args, out object? result)) return result;
        if (bridge is not null) bridge.Unknown($"proxy method {InterfaceName}.{method}");
        return null;
    }

    /// <summary>The proxy's own dispatch by Java method name.</summary>
    protected abstract bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result);

    // The proxy records and reports through the bridge of the first class it is handed to.
    internal void Attach(JavaBridge owner) => bridge ??= owner;
}
