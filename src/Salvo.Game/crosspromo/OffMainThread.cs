using GameCenter.Util;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// Runs file work (digests, reading and decoding pictures) on the engine's background work and hands
/// its result to the main loop through the module's dispatcher, so no frame waits on a disk or a
/// decoder in a window, and a headless run gets its results on the same frames every time.
/// </summary>
public static class OffMainThread
{
    /// <summary>
    /// Runs <paramref name="work"/> off the main thread and <paramref name="then"/> with its result on
    /// the main loop. Work that throws is one error line naming <paramref name="what"/>, and no call.
    /// </summary>
    public static void Run<T>(string what, Func<T> work, Action<T> then)
    {
        var loom = Loom.Init();
        var engine = Engine.Current;
        var files = engine.Service(() => new FileWorker(engine.Background.Worker(e => engine.Logger.Error($"file work failed: {e.Message}"))));
        files.Worker.Post(() =>
        {
            T result;
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                loom.ExecuteOnMainThread(() => Utils.LogError($"{what}: {e.Message}"));
                return;
            }
            loom.ExecuteOnMainThread(() => then(result));
        });
    }

    // One worker per engine, so the stepped workers of a headless run stay few.
    private sealed record FileWorker(SerialWorker Worker);
}
