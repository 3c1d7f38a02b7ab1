namespace Salvo.Platform.Bridge;

/// <summary>
/// A class registered on the bridge under its Java name: static methods, static fields and an
/// optional constructor, each a C# function. Bodies may run on any thread the caller is on.
/// </summary>
public sealed class JavaClassDefinition
{
    private readonly Dictionary<string, Func<IReadOnlyList<object?>, object?>> statics = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> fields = new(StringComparer.Ordinal);

    public JavaClassDefinition(string name) => Name = name;

    public string Name { get; }

    internal Func<IReadOnlyList<object?>, IJavaInstance>? Constructor { get; private set; }

    public JavaClassDefinition Static(string method, Func<IReadOnlyList<object?>, object?> body)
    {
        statics[method] = body;
        return this;
    }

    public JavaClassDefinition Static(string method, Action body) => Static(method, _ => { body(); return null; });

    public JavaClassDefinition Field(string name, Func<object?> read)
    {
        fields[name] = read;
        return this;
    }

    public JavaClassDefinition Creates(Func<IReadOnlyList<object?>, IJavaInstance> make)
    {
        Constructor = make;
        return this;
    }

    internal bool TryCallStatic(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        if (!statics.TryGetValue(method, out var body)) return false;
        result = body(args);
        return true;
    }

    internal bool TryGetStatic(string field, out object? value)
    {
        value = null;
        if (!fields.TryGetValue(field, out var read)) return false;
        value = read();
        return true;
    }
}
