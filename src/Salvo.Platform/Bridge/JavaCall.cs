namespace Salvo.Platform.Bridge;

/// <summary>One call that crossed the bridge: the class (or proxy interface), the member and its arguments.</summary>
public sealed record JavaCall(string ClassName, string Member, IReadOnlyList<object?> Arguments)
{
    public override string ToString() => $"{ClassName}.{Member}({string.Join(", ", Arguments)})";
}
