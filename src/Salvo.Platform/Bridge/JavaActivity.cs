namespace Salvo.Platform.Bridge;

/// <summary>The activity behind the player class: the application object and a UI thread that runs runnables in order.</summary>
internal sealed class JavaActivity : IJavaInstance
{
    public const string ClassName = "android.app.Activity";
    private const string RunnableRun = "run";

    private readonly JavaObject application;
    private readonly SerialWorker uiThread;

    public JavaActivity(JavaBridge bridge)
    {
        application = bridge.Wrap("android.app.Application", new JavaMap());
        uiThread = new SerialWorker(e => bridge.Failed("UI thread", e));
    }

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        switch (method)
        {
            case "getApplication":
                result = application;
                return true;
            case "runOnUiThread" when args is [JavaProxy runnable]:
                uiThread.Post(() => runnable.Invoke(RunnableRun));
                return true;
            default:
                return false;
        }
    }
}
