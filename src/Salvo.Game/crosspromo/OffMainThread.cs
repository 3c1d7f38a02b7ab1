using GameCenter.Util;

namespace GameCenter;

/// <summary>
/// Runs file work (digests, reading and decoding pictures) on the thread pool and hands its result
/// to the main loop through the module's dispatcher, so no frame waits on a disk or a decoder.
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
        ThreadPool.QueueUserWorkItem(_ =>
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
}
