namespace Salvo.Platform.Tests.Storage;

/// <summary>Runs what might block on its own thread, so that a regression fails the test instead of hanging the suite.</summary>
internal static class NoHang
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static async Task<T> Run<T>(Func<T> work)
    {
        try
        {
            return await Task.Factory.StartNew(work, TaskCreationOptions.LongRunning).WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            throw new Xunit.Sdk.XunitException($"still running after {Patience.TotalSeconds} s: it blocks");
        }
    }
}
