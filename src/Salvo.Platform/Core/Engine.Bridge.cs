using Salvo.Platform.Bridge;
using Salvo.Platform.Hosting;
using Salvo.Platform.Links;

namespace Salvo.Platform.Core;

public sealed partial class Engine
{
    private JavaBridge? java;
    private LinkOpener? links;
    private readonly Dictionary<Type, object> services = new();

    /// <summary>The Java bridge substitute: classes by name, resolved against this engine's registry.</summary>
    public JavaBridge Java => java ??= new JavaBridge(this);

    /// <summary>Where links leave the game: checked, kept, and opened in the browser when the host attached one. Any thread.</summary>
    public LinkOpener Links => LazyInitializer.EnsureInitialized(ref links, () => new LinkOpener(Logger));

    /// <summary>What the game asks of its window (minimising it); the host with a window carries it out. Any thread.</summary>
    public WindowRequests Window { get; } = new();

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
