namespace Salvo.Platform.Bridge;

/// <summary>An object made through the bridge (or handed out by a registered class): instance methods by name.</summary>
public sealed class JavaObject
{
    private readonly JavaBridge bridge;

    internal JavaObject(JavaBridge bridge, string className, IJavaInstance body)
    {
        this.bridge = bridge;
        ClassName = className;
        Body = body;
    }

    public string ClassName { get; }

    /// <summary>The C# implementation behind the handle.</summary>
    public IJavaInstance Body { get; }

    /// <summary>Calls an instance method; an unknown one is logged and answers null.</summary>
    public object? Call(string method, params object?[] args)
    {
        bridge.Record(ClassName, method, args);
        if (Body.TryCall(method, args, out object? result)) return result;
        bridge.Unknown($"method {ClassName}.{method}");
        return null;
    }

    public T? Call<T>(string method, params object?[] args) => Call(method, args) is T value ? value : default;

    /// <summary>Reads an instance field; an unknown one is logged and reads as the default, as does one of another type.</summary>
    public T? Get<T>(string field)
    {
        bridge.Record(ClassName, field, []);
        if (Body.TryGetField(field, out object? value)) return value is T typed ? typed : default;
        bridge.Unknown($"field {ClassName}.{field}");
        return default;
    }
}
