using Salvo.Game.Publisher;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;

namespace Salvo.Game.Tests.Publisher;

/// <summary>
/// An engine without a scene over <c>pkg</c> and <c>save</c> in a folder of the test's, with the
/// desktop publisher SDK on its bridge unless told otherwise.
/// </summary>
public sealed class PublisherRig : IDisposable
{
    public PublisherRig(Scratch folder, bool dev = false, bool withSdk = true)
    {
        Folder = folder;
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = folder.File("pkg"),
            WritableRoot = folder.File("save"),
            IsDevelopment = dev,
            LogToConsole = false,
            LogToFile = false,
        });
        if (withSdk) Sdk = SimulatedPublisherSdk.Install(Engine);
    }

    public Scratch Folder { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public SimulatedPublisherSdk? Sdk { get; }

    /// <summary>The facade's debug lines so far, without the tag.</summary>
    public string[] DebugLines => Engine.Logger.RecentLines
        .Where(line => line.StartsWith("[" + VontaroHostSDKCore.LOG_TAG + "] ", StringComparison.Ordinal))
        .Select(line => line[(VontaroHostSDKCore.LOG_TAG.Length + 3)..])
        .ToArray();

    public int LogLinesContaining(string text) => Engine.Logger.RecentLines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Ends the run, which writes what is still queued, and reads the analytics log back.</summary>
    public string[] EndAndReadLog()
    {
        Dispose();
        string path = Folder.File("save/" + SimulatedPublisherSdk.LogFileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose() => Host.Dispose();
}
