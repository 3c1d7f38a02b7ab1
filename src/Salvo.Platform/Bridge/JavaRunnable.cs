namespace Salvo.Platform.Bridge;

/// <summary>A "java.lang.Runnable" proxy that runs an action when its "run" is called; a layer may name its own kind of it.</summary>
public class JavaRunnable : JavaProxy
{
    private readonly Action action;

    public JavaRunnable(Action action) : base("java.lang.Runnable") => this.action = action;

    protected override bool TryInvoke(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        if (method != "run") return false;
        action();
        return true;
    }
}
