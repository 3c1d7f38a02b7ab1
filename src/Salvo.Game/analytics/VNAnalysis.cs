using System.Collections;
using Salvo.Game.App;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Net;

namespace Salvo.Game.Analytics;

/// <summary>
/// Posts the install report (this device's identifier and the application's) to the publisher's own
/// web endpoint, one post at a time, from a carrier object that survives scene loads. Failures are
/// logged and not retried.
/// </summary>
public sealed class VNAnalysis : Component
{
    public const string ObjectName = "VNAnalysis";
    public const string AnalysisPath = "/analysis.php";
    /// <summary>The reply is a word of acknowledgement; a longer one is the server's fault.</summary>
    public const int MaxReplyBytes = 16 * 1024;

    private HttpRequest? posting;

    /// <summary>The endpoint: the publisher's base address from the server settings, then <see cref="AnalysisPath"/>.</summary>
    public static string analysis_url => ServerSettings.Of(Engine.Current).PublisherUrl.TrimEnd('/') + AnalysisPath;

    /// <summary>A post of the current engine is in flight.</summary>
    public static bool isPending => State(Engine.Current).isPending;

    /// <summary>Starts one post, on the carrier object (made on first use); <paramref name="delivered"/> runs once the server has taken it.</summary>
    public static void Analysis(Action? delivered = null)
    {
        var engine = Engine.Current;
        string package = engine.Device.ApplicationId;
        string device = engine.Device.DeviceUniqueIdentifier;
        var carrier = engine.FindObject(ObjectName) ?? new GameObject(ObjectName) { KeepAcrossScenes = true };
        var poster = carrier.GetComponent<VNAnalysis>() ?? carrier.AddComponent<VNAnalysis>();
        poster.StartRoutine(poster.PostUrl(analysis_url, device, Base64Encode(package), delivered));
    }

    /// <summary>The text's UTF-8 bytes in standard Base64 with padding.</summary>
    public static string Base64Encode(string str) => Hashing.ToBase64(str);

    /// <summary>Waits for the post in flight, then posts the form, logs how it went and, when it arrived, calls <paramref name="delivered"/>.</summary>
    public IEnumerator PostUrl(string url, string devices, string package, Action? delivered = null)
    {
        var state = State(Engine);
        while (state.isPending) yield return null;
        state.isPending = true;
        posting = Engine.Http.PostForm(url, [new("analysis", "analysis"), new("account", devices), new("package", package)], MaxReplyBytes, isReport: true);
        while (!posting.IsDone) yield return null;
        bool arrived = posting.Succeeded;
        if (arrived) Log.Debug(posting.Text);
        // An unreachable server or a refused redirect has had its one line from the engine.
        else if (!posting.FailureIsLogged) Log.Error(url + ": " + posting.Error);
        posting = null;
        state.isPending = false;
        if (arrived) delivered?.Invoke();
    }

    // The routine ends with its object; a post it leaves in flight must not hold up the next one.
    protected override void OnDestroy()
    {
        if (posting is null) return;
        posting.Cancel();
        posting = null;
        State(Engine).isPending = false;
    }

    private static VNAnalysisState State(Engine engine) => engine.Service(() => new VNAnalysisState());
}
