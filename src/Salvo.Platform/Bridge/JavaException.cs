namespace Salvo.Platform.Bridge;

/// <summary>An exception a Java method throws, thrown through the bridge to the caller, named by its Java class.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClassName, string message) : base(message) => JavaClassName = javaClassName;

    public string JavaClassName { get; }

    public override string ToString() => $"{JavaClassName}: {Message}";
}
