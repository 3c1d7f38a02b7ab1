using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Salvo.Platform.Hosting;

namespace Salvo.Platform.Tests.Net;

/// <summary>For tests whose transfers run on other threads while the engine steps frames.</summary>
public static class NetTesting
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Steps frames, giving the transfer threads a moment between them, until <paramref name="condition"/> holds or patience runs out.</summary>
    public static bool RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < Patience)
        {
            Thread.Sleep(2);
            host.Step();
        }
        return condition();
    }

    /// <summary>An address on loopback where nothing listens.</summary>
    public static string ClosedUrl(string path)
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}{path}";
    }
}
