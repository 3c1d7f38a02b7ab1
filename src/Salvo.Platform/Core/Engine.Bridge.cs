using Salvo.Platform.Bridge;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    private JavaBridge? java;
    private readonly Dictionary<Type, object> services = new();

    /// <summary>The Java bridge substitute: classes by name, resolved against this engine's registry.</summary>
    public JavaBridge Java => java ??= new JavaBridge(Logger);

    /// <summary>The engine's one <typeparamref name="T"/> service, made by <paramref name="make"/> on first use.</summary>
    public T Service<T>(Func<T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = make();
        services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
}
