using Salvo.Game.App;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Play;

/// <summary>Engines on different threads share nothing that changes: each plays the same as it would alone.</summary>
public sealed class ParallelEnginesTests
{
    private const int Engines = 6;
    private const int Balls = 120;

    // Bombs take rows along, lasers sweep rows and columns, and the rest soaks up a long volley.
    private static readonly string[] BusyBoard = LevelText.Board(
        "6/99 1/30 1/30 11/3 1/30 1/30 1/30 11/3 1/30 1/30 1/30",
        "1/20 14/1 1/20 1/20 11/2 1/20 15/1 1/20 1/20 11/2 1/20",
        "11/4 1/25 2/25 1/25 1/25 11/4 1/25 3/25 1/25 1/25 11/4",
        "1/15 1/15 15/1 1/15 11/1 1/15 1/15 14/1 1/15 1/15 1/15",
        ". 1/10 1/10 11/2 1/10 . 1/10 11/2 1/10 1/10 .");

    /// <summary>Two volleys, then what the board, the score and the log show.</summary>
    private static string Play()
    {
        using var play = new PlayFixture(Balls, BusyBoard);
        string outcome = "";
        foreach (float degrees in new[] { 63f, 118f })
        {
            play.Fire(degrees);
            if (!play.PlayOut()) return "the volley never ended";
            outcome += $"score {play.Session.currentScore}\n{BoardDump.Rows(play.Session)}";
        }
        var failures = play.World.Engine.Logger.RecentLines.Where(line => line.Contains("threw", StringComparison.Ordinal));
        return outcome + string.Join('\n', failures);
    }

    // An exception on a thread of its own would end the whole test run, so it becomes the outcome.
    private static string PlayOrFailure()
    {
        try
        {
            return Play();
        }
        catch (Exception e)
        {
            return e.ToString();
        }
    }

    [Fact]
    public void Busy_volleys_on_parallel_threads_end_as_the_same_volley_alone()
    {
        string alone = Play();
        var outcomes = new string[Engines];
        var threads = Enumerable.Range(0, Engines).Select(k => new Thread(() => outcomes[k] = PlayOrFailure())).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.DoesNotContain("never ended", alone);
        Assert.All(outcomes, outcome => Assert.Equal(alone, outcome));
    }
}
