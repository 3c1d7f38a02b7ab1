using Salvo.Platform.Core;
using Salvo.Platform.Logging;

namespace Salvo.Platform.Bridge;

/// <summary>
/// The engine's stand-in for calls into Java classes by name. Classes resolve against a registry of
/// C# implementations (the desktop substitutes of the platform SDKs register theirs); an unknown
/// class or member is one error line and a null or default answer. Every call is recorded, from
/// whatever thread it came, so tests can read what crossed; only the latest
/// <see cref="RecordedCallLimit"/> are kept, so a long session does not grow without end. Safe to use from any thread.
/// </summary>
public sealed class JavaBridge
{
    /// <summary>The engine's player class; its static field <see cref="CurrentActivityField"/> is the activity.</summary>
    public const string PlayerClassName = "org.salvo.engine.GamePlayer";
    public const string CurrentActivityField = "currentActivity";
    public const int RecordedCallLimit = 10_000;

    private readonly object gate = new();
    private readonly Dictionary<string, JavaClassDefinition> classes = new(StringComparer.Ordinal);
    private readonly Queue<JavaCall> calls = new();
    private readonly Logger logger;

    internal JavaBridge(Engine engine)
    {
        logger = engine.Logger;
        Activity = new JavaObject(this, JavaActivity.ClassName, new JavaActivity(this, engine));
        Register(new JavaClassDefinition(PlayerClassName).Field(CurrentActivityField, () => Activity));
        JavaStandardClasses.RegisterOn(this);
    }

    /// <summary>The current activity: its "runOnUiThread" runs runnables in order on a background UI thread; see <see cref="JavaActivity"/> for the rest.</summary>
    public JavaObject Activity { get; }

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyList<JavaCall> Calls
    {
        get
        {
            lock (gate) return calls.ToArray();
        }
    }

    /// <summary>Registers (or replaces) the implementation behind <see cref="JavaClassDefinition.Name"/>.</summary>
    public void Register(JavaClassDefinition definition)
    {
        lock (gate) classes[definition.Name] = definition;
    }

    public bool IsRegistered(string className)
    {
        lock (gate) return classes.ContainsKey(className);
    }

    /// <summary>Opens a class by name; an unknown one is logged and answers null.</summary>
    public JavaClass? Class(string className)
    {
        var definition = Find(className);
        if (definition is null)
        {
            Unknown($"class {className}");
            return null;
        }
        return new JavaClass(this, definition);
    }

    /// <summary>Creates an object of a registered class; an unknown class, or one that cannot be created, is logged and answers null.</summary>
    public JavaObject? New(string className, params object?[] args)
    {
        Record(className, "<init>", args);
        var definition = Find(className);
        if (definition?.Constructor is not { } make)
        {
            Unknown(definition is null ? $"class {className}" : $"constructor of {className}");
            return null;
        }
        return Wrap(className, make(args));
    }

    /// <summary>A handle on an object made by a registered class, so that its calls are recorded too.</summary>
    public JavaObject Wrap(string className, IJavaInstance body) => new(this, className, body);

    internal void Record(string className, string member, IReadOnlyList<object?> args)
    {
        foreach (var arg in args)
            if (arg is JavaProxy proxy) proxy.Attach(this);
        lock (gate)
        {
            calls.Enqueue(new JavaCall(className, member, args.ToArray()));
            if (calls.Count > RecordedCallLimit) calls.Dequeue();
        }
    }

    internal void Unknown(string what) => logger.Error($"Java bridge: no {what}; the call does nothing");

    internal void Failed(string where, Exception e) => logger.Error($"Java bridge: work on the {where} failed: {e.Message}");

    private JavaClassDefinition? Find(string className)
    {
        lock (gate) return classes.GetValueOrDefault(className);
    }
}
