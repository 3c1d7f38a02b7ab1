using Salvo.Game.App;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.App;

/// <summary>
/// The shipped ad session (every rewarded video, the daily reward, the shop, analytics) run
/// headless several times at once, so the runs compete for the machine as they would on a busy one.
/// </summary>
public sealed class RepeatableSessionTests
{
    private const int Runs = 4;
    private static readonly string Script = Path.Combine(AppContext.BaseDirectory, "scripts", "ad-session.txt");

    [Fact]
    public void The_same_seed_and_script_print_the_same_and_write_the_same_analytics_every_time()
    {
        var runs = new (string Output, string Analytics)[Runs];
        Parallel.For(0, Runs, k => runs[k] = Run());

        Assert.All(runs, run => Assert.Equal(runs[0], run));
        // The seed is one at which every offer had its video: the day doubled, the shells paid, the die rolled.
        string output = runs[0].Output;
        Assert.Contains(" props=4,0,0,0,0 shells=300\n", output);
        Assert.Contains(" props=4,0,0,0,0 shells=320\n", output);
        Assert.Contains("text=\"+1 BALL EVERY SHOT\"", output);
        Assert.Contains("\"logAdvRewarded\"", runs[0].Analytics);
    }

    private static (string Output, string Analytics) Run()
    {
        using var scratch = new Scratch();
        Assert.True(CommandLine.TryParse(
            ["--headless", "--data-dir", scratch.Path, "--seed", "7", "--ad-fill", "0.5", "--now", "2027-01-04T09:00:00",
             "--publisher", "http://127.0.0.1:9", "--script", Script, "--dump-ui", "--dump-board"],
            out var options, out var error), error);
        var output = new StringWriter();
        Assert.Equal(0, HeadlessRun.Run(options, output));
        return (output.ToString(), File.ReadAllText(scratch.File(SimulatedPublisherSdk.LogFileName)));
    }
}
