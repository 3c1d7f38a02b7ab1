using System.Text.Json;
using Salvo.Game.Analytics;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Publisher;

/// <summary>What a short real session leaves in the analytics log.</summary>
public sealed class SessionReportTests
{
    [Fact]
    public void A_won_level_leaves_its_reports_in_order()
    {
        var log = PlayAndRead(won: true);

        Assert.Equal(
        [
            "logMainPageShow", "00001 Lanch Game",
            "00009 UI Preview Show", "00019 Play Per Level Times {\"position_x_l\":1,\"position_y_l\":1}",
            "00009 UI Preview Show", "00019 Play Per Level Times {\"position_x_l\":2,\"position_y_l\":1}",
            "00033 Get 2 Stars Per Level {\"position_x_l\":2,\"position_y_l\":2}", "00010 UI Level Win Show",
            "00020 Play Per Level Score {\"position_x_l\":2,\"position_y_l\":10}", "00021 Play Per Level Star {\"position_x_l\":2,\"position_y_l\":2}",
            "00002 First Leave Game",
        ], ScreenAndCounterEvents(log));
    }

    [Fact]
    public void A_lost_level_reports_the_loss_with_its_count()
    {
        var log = PlayAndRead(won: false);

        var events = ScreenAndCounterEvents(log);
        Assert.Equal(["00022 Play Per Level Lose {\"position_x_l\":2,\"position_y_l\":1}", "00008 UI Continue Game Show", "00011 UI Game Lose Show", "00002 First Leave Game"], events[^4..]);
    }

    [Fact]
    public void Every_line_carries_a_utc_time_and_the_preview_reports_whether_a_rewarded_ad_is_ready()
    {
        var log = PlayAndRead(won: true);

        Assert.All(log, line => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", line.GetProperty("time").GetString()));
        var previewOffers = log.Where(line => line.GetProperty("name").GetString() == "logAdvReady"
            && line.GetProperty("parameters").GetProperty("trigger").GetString() is "64001" or "64002").ToArray();
        Assert.Equal(2, previewOffers.Length);
        Assert.All(previewOffers, offer =>
        {
            var parameters = offer.GetProperty("parameters");
            Assert.Equal("reward", parameters.GetProperty("type").GetString());
            Assert.Equal(parameters.GetProperty("trigger").GetString() == "64001" ? 1 : 0, parameters.GetProperty("ready").GetInt32());
        });
    }

    [Fact]
    public void The_first_leave_is_reported_at_the_first_quit_only()
    {
        using var folder = new Scratch();
        PackagedData.WriteTo(folder);
        for (int run = 0; run < 2; run++)
            using (GameWorld.Start(folder.File("save"), folder.File("pkg"))) { }

        var log = File.ReadAllLines(folder.File("save/" + SimulatedPublisherSdk.LogFileName));
        Assert.Equal(2, log.Count(line => line.Contains("\"00001 Lanch Game\"", StringComparison.Ordinal)));
        Assert.Equal(1, log.Count(line => line.Contains("\"00002 First Leave Game\"", StringComparison.Ordinal)));
    }

    // Level 2 of the small package with one ball under a block of 1 (a win in one shot), or a tall
    // block in the corner that the ball misses twice (a loss); the run is then ended.
    private static JsonElement[] PlayAndRead(bool won)
    {
        var board = LevelText.Board();
        board[10] = won ? LevelText.RowWith(5, "1/1") : LevelText.RowWith(0, "1/99");
        string save;
        using (var play = new PlayFixture(1, board))
        {
            save = play.World.Engine.Folders.WritableRoot;
            if (!won)
            {
                play.Fire(90f);
                Assert.True(play.PlayOut());
            }
            play.Fire(90f);
            var outcome = won ? ScreenState.Won : ScreenState.Lost;
            Assert.True(play.World.Host.StepUntil(() => play.World.Screens.Screen == outcome, 30 * 60));
            play.World.Engine.Quit();
            // Everything the session called, the frame-rate report at quit included, is known to the bridge.
            Assert.Equal(0, play.World.LogLinesContaining("Java bridge: no"));
            return File.ReadAllLines(Path.Combine(save, SimulatedPublisherSdk.LogFileName)).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        }
    }

    private static string[] ScreenAndCounterEvents(JsonElement[] log) => log.Select(ScreenOrCounterEvent).OfType<string>().ToArray();

    // The main page, or a screen or counter report (a code starting 00) with its values; the
    // seconds of the first leave vary from run to run, so they are left out.
    private static string? ScreenOrCounterEvent(JsonElement line)
    {
        string? name = line.GetProperty("name").GetString();
        if (name == "logMainPageShow") return name;
        var parameters = line.GetProperty("parameters");
        if (name != "logClick" || parameters.GetProperty("event").GetString() is not { } code || !code.StartsWith("00", StringComparison.Ordinal)) return null;
        if (code == Constants._00002 || !parameters.TryGetProperty("values", out var values)) return code;
        return code + " " + values.GetRawText();
    }
}
