namespace Salvo.Platform.Bridge;

/// <summary>A handle on a class opened by name through <see cref="JavaBridge.Class"/>.</summary>
public sealed class JavaClass
{
    private readonly JavaBridge bridge;
    private readonly JavaClassDefinition definition;

    internal JavaClass(JavaBridge bridge, JavaClassDefinition definition)
    {
        this.bridge = bridge;
        this.definition = definition;
    }

    public string Name => definition.Name;

    /// <summary>Calls a static method; an unknown one is logged and answers null.</summary>
    public object? CallStatic(string method, params object?[] args)
    {
        bridge.Record(Name, method, args);
        if (definition.TryCallStatic(method, args, out object? result)) return result;
        bridge.Unknown($"static method {Name}.{method}");
        return null;
    }

    /// <summary>As <see cref="CallStatic"/>, the answer as <typeparamref name="T"/> (its default when missing or of another type).</summary>
    public T? CallStatic<T>(string method, params object?[] args) => CallStatic(method, args) is T value ? value : default;

    /// <summary>Reads a static field; an unknown one is logged and reads as the default.</summary>
    public T? GetStatic<T>(string field)
    {
        bridge.Record(Name, field, []);
        if (definition.TryGetStatic(field, out object? value)) return value is T typed ? typed : default;
        bridge.Unknown($"static field {Name}.{field}");
        return default;
    }
}
