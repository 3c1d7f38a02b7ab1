using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using GameCenter;
using Microsoft.AspNetCore.Builder;
using Salvo.Game.App;
using Salvo.Game.Scenes;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;

namespace Salvo.Bench;

/// <summary>
/// Headless frames per second of two launches over one data folder (the first caches the splash
/// rules, lists the videos, opens the game list for half a second and sends the install report; the
/// second fetches the splash pictures), each then playing level 1 with the automatic player for the
/// rest of a fixed wall time: offline (nothing listens), then against the publisher server in its
/// hostile mode, in turns. Prints the frame rate, the worst frame, the
/// data folder's size and the refusal lines of each.
/// </summary>
public static class HostileBench
{
    private const float TimeoutSeconds = 2f;

    public static int Run(string[] args) => RunAsync(args).GetAwaiter().GetResult();

    private static async Task<int> RunAsync(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 3;
        double seconds = args.Length > 1 && double.TryParse(args[1], CultureInfo.InvariantCulture, out double s) ? s : 4;
        var server = PublisherServer.PublisherServer.Build(["--urls", "http://127.0.0.1:0;http://127.0.0.1:0", "--hostile", "true", "--Logging:LogLevel:Default", "Warning"]);
        await server.StartAsync();
        string hostile = server.Urls.First().TrimEnd('/');
        // The bomb is packed on its first request; done here, outside the measured runs.
        using (var warm = new HttpClient(new HttpClientHandler { AutomaticDecompression = DecompressionMethods.None }))
            await warm.GetByteArrayAsync(PublisherServer.HostileFile.Url(hostile, "bomb", "warm.png"));
        Measure(ClosedUrl(), seconds);
        Console.WriteLine($"{"mode",-8} {"fps",8} {"worst ms",9} {"data KB",8} {"refusals",9}");
        for (int round = 0; round < rounds; round++)
        {
            foreach (var (mode, url) in new[] { ("offline", ClosedUrl()), ("hostile", hostile) })
            {
                var run = Measure(url, seconds);
                Console.WriteLine($"{mode,-8} {run.Fps,8:0} {run.WorstMs,9:0.0} {run.DataBytes / 1024,8} {run.Refusals,9}");
                Console.WriteLine($"HOSTILE mode={mode} round={round} fps={run.Fps:0} worst_ms={run.WorstMs:0.0} data_bytes={run.DataBytes} refusals={run.Refusals} partial_files={run.PartialFiles}");
            }
        }
        await server.DisposeAsync();
        return 0;
    }

    // Once the game scene is up: the game list for a moment (first launch), then level 1 played by the automatic player.
    private sealed class Play(Salvo.Platform.Core.Engine engine, bool openList)
    {
        private static readonly TimeSpan ListShown = TimeSpan.FromSeconds(0.5);
        private TimeSpan? listSince;
        private bool playing;

        public void Next(TimeSpan now)
        {
            if (playing || engine.ActiveScene != GameScenes.Main || GameCenterManager.Instance is not { } list) return;
            if (openList && listSince is null && list.ShowGameCenter()) listSince = now;
            if (listSince is { } since && now - since < ListShown) return;
            list.HindGameCenter();
            new Salvo.Platform.Core.GameObject("LaunchLevel").AddComponent(new OpenLevelAtStart(0, start: true));
            new Salvo.Platform.Core.GameObject("LaunchPlayer").AddComponent<Salvo.Game.Mechanics.AutoPlayer>();
            playing = true;
        }
    }

    private sealed record Figures(double Fps, double WorstMs, long DataBytes, int Refusals, int PartialFiles);

    private static Figures Measure(string publisherUrl, double seconds)
    {
        string folder = Path.Combine(Path.GetTempPath(), "salvo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ServerSettings.FileName), $$"""{ "PublisherUrl": "{{publisherUrl}}", "TimeoutSeconds": {{TimeoutSeconds.ToString(CultureInfo.InvariantCulture)}} }""");
        long frames = 0;
        double busy = 0, worst = 0;
        int refusals = 0;
        for (int launch = 0; launch < 2; launch++)
        {
            var options = new LaunchOptions { DataDir = folder, Seed = 1 };
            using var host = new HeadlessHost(GameLaunch.EngineOptionsFor(options, 540, 960) with { LogToConsole = false, LogToFile = false });
            var engine = host.Engine;
            FirstRunTime.Record(engine.Preferences, engine.Clock.Now.AddDays(-3));
            GameLaunch.Boot(engine, options);
            var wall = Stopwatch.StartNew();
            var play = new Play(engine, openList: launch == 0);
            while (wall.Elapsed.TotalSeconds < seconds)
            {
                long before = Stopwatch.GetTimestamp();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
                busy += ms;
                worst = Math.Max(worst, ms);
                frames++;
                play.Next(wall.Elapsed);
            }
            refusals += engine.Logger.RecentLines.Count(line => line.Contains(PublisherServer.HostileFile.Prefix, StringComparison.Ordinal) || line.Contains("/analysis.php", StringComparison.Ordinal));
            engine.Quit();
        }
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        var figures = new Figures(frames / (busy / 1000), worst, files.Sum(file => new FileInfo(file).Length), refusals,
            files.Count(file => Salvo.Platform.Storage.TempFileSweep.IsTemporary(Path.GetFileName(file))));
        Directory.Delete(folder, recursive: true);
        return figures;
    }

    private static string ClosedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }
}
