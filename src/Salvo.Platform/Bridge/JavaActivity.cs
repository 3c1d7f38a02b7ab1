using Salvo.Platform.Core;
using Salvo.Platform.Device;

namespace Salvo.Platform.Bridge;

/// <summary>
/// The activity behind the player class, as the desktop stands in for it: the application object,
/// a UI thread that runs runnables in order, a package manager, activities that view web links
/// (they go to the engine's <see cref="Links.LinkOpener"/>), and sending the task to the back
/// (a request to minimise the window).
/// </summary>
internal sealed class JavaActivity : IJavaInstance
{
    public const string ClassName = "android.app.Activity";
    private const string RunnableRun = "run";

    private readonly JavaBridge bridge;
    private readonly Engine engine;
    private readonly JavaObject application;
    private readonly JavaObject packageManager;
    private readonly SerialWorker uiThread;

    public JavaActivity(JavaBridge bridge, Engine engine)
    {
        this.bridge = bridge;
        this.engine = engine;
        application = bridge.Wrap("android.app.Application", new JavaMap());
        var firstRun = new FirstRunTime(engine.Preferences, engine.Clock, engine.Logger);
        packageManager = bridge.Wrap(JavaPackageManager.ClassName,
            new JavaPackageManager(bridge, engine.Device.ApplicationId, firstRun, new InstalledApps(engine.Folders, engine.Logger)));
        uiThread = engine.Background.Worker(e => bridge.Failed("UI thread", e));
    }

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = null;
        switch (method, args)
        {
            case ("getApplication", []):
                result = application;
                return true;
            case ("getPackageName", []):
                result = engine.Device.ApplicationId;
                return true;
            case ("getPackageManager", []):
                result = packageManager;
                return true;
            case ("runOnUiThread", [JavaProxy runnable]):
                uiThread.Post(() => runnable.Invoke(RunnableRun));
                return true;
            case ("startActivity", [JavaObject { Body: JavaIntent intent }]):
                Start(intent);
                return true;
            case ("moveTaskToBack", [bool]):
                engine.Window.RequestMinimize();
                result = true;
                return true;
            default:
                return false;
        }
    }

    // A device without a handler would throw; the desktop says so in one line and carries on.
    private void Start(JavaIntent intent)
    {
        if (intent.Action == JavaPackageManager.ViewAction && intent.Data?.Body is JavaUri uri) engine.Links.Open(uri.Text);
        else bridge.Unknown($"activity for the intent {intent.Action} {intent.Data?.Body}");
    }
}
