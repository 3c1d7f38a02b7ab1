/*
 * Starts the built game headless against an address where nothing listens and checks how loudly it
 * says so. Each case writes servers.json and, for a delivered report, a preferences file into a
 * scratch data folder, runs the game there, then compares what the process printed with what it
 * left in salvo.log. The log must hold the line once at either level, while the output shows it
 * only as a warning.
 */
using Salvo.Platform.Tests.Net;

namespace Salvo.Desktop.Tests;

/// <summary>What a start prints about a publisher server nobody runs: a warning only where it matters.</summary>
public sealed class StartLinesTest : IDisposable
{
    private const string Offline = "No server answers at ";
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("report delivered", false, "[I]")]
    [InlineData("report delivered", true, "[W]")]
    [InlineData("report waiting", false, "[W]")]
    public void A_server_nobody_runs_is_a_warning_only_when_named_or_a_report_waits(string report, bool named, string level)
    {
        string closed = NetTesting.ClosedUrl("");
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "servers.json"), $$"""{ "PublisherUrl": "{{closed}}", "PolicyUrl": "{{closed}}", "StoreUrl": "{{closed}}", "ConnectTimeoutSeconds": 5, "TimeoutSeconds": 30 }""");
        // Only this counter marks the install report as sent; without the file the report still
        // waits, which raises the line to a warning.
        if (report == "report delivered")
            File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "ints": { "install_report_sent": 1 } }""");
        string[] publisher = named ? ["--publisher", closed] : [];

        var (exitCode, output) = GameProcess.Run(null, ["--headless", "--data-dir", data, "--frames", "1200", .. publisher]);

        Assert.True(exitCode == 0, output);
        string[] said = output.Split('\n').Where(line => line.Contains(Offline, StringComparison.Ordinal)).ToArray();
        string[] logged = File.ReadAllLines(Path.Combine(data, "salvo.log")).Where(line => line.Contains(Offline, StringComparison.Ordinal)).ToArray();
        Assert.Contains($"{level} {Offline}{closed}", Assert.Single(logged));
        if (level == "[W]") Assert.Single(said);
        else Assert.Empty(said);
    }
}
