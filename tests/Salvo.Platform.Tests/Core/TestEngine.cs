using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Platform.Tests.Core;

/// <summary>A headless engine over a scratch folder, at 60 frames per second.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly TempFolder folder = new();

    /// <param name="logToFile">Also writes the log to <see cref="LogFile"/>, where each line shows its level.</param>
    public TestEngine(bool logToFile = false)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = folder.Path,
            WritableRoot = folder.File("save"),
            LogToConsole = false,
            LogToFile = logToFile,
        });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public string LogFile => Engine.Folders.WritablePath(Engine.LogFileName);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
