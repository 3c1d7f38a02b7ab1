/*
 * The same seeded board and the same shots are played in two games, one started with cosmetics and
 * one without, and their results are compared. SeededBoard makes the rows once per test, Open
 * starts a game on them, and PlayTurn fires, waits for the turn to finish and returns a snapshot.
 * RecallAfterLandings is the variant that calls the balls back in mid-flight. Any cosmetic code
 * that touched blocks, scores or the random stream would make the two games drift apart.
 */
using Salvo.Game.App;
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>A game without effects, sounds and tweens that only look plays every volley exactly as the full game does.</summary>
public sealed class CosmeticsOffTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>Eight rows of a random mix of every kind, drawn from <paramref name="seed"/>, over three empty rows and two rows still to enter.</summary>
    private static string[] SeededBoard(int seed)
    {
        // A fixed seed makes the rows repeatable, so a failing case can be run again on the same
        // board.
        var random = new Random(seed);
        string Cell()
        {
            // About 45% of the cells stay empty. The rest get a type from 1 to 16, since the upper
            // bound of Next is exclusive; types from 12 up are written with count 0, the others
            // with 1 to 24.
            if (random.NextDouble() < 0.45) return ".";
            int type = random.Next(1, 17);
            return type >= 12 ? $"{type}/0" : $"{type}/{random.Next(1, 25)}";
        }
        string Row() => string.Join(' ', Enumerable.Range(0, 11).Select(_ => Cell()));
        return Enumerable.Range(0, 10).Select(_ => Row()).Concat(Enumerable.Repeat(LevelText.EmptyRow, 3)).ToArray();
    }

    /// <summary>
    /// Both games get identical rows and ball numbers but separate package and save folders, so
    /// neither can read what the other has written.
    /// </summary>
    private GameWorld Open(string[] rows, int balls, bool cosmetics)
    {
        string name = (cosmetics ? "on-" : "off-") + Guid.NewGuid().ToString("N");
        PackagedData.WriteTo(scratch, "pkg-" + name);
        scratch.Write($"pkg-{name}/Map/gamedata_savelv.txt", PackagedData.LevelList(12, balls, 20));
        scratch.Write($"pkg-{name}/Map/mapdata2.txt", LevelText.File(2, rows));
        var world = GameWorld.Start(scratch.File("save-" + name), scratch.File("pkg-" + name), cosmetics: cosmetics);
        world.Open(1);
        world.Screens.OnClickStartLevel();
        world.Host.StepSeconds(1.1f);
        return world;
    }

    [Theory]
    [InlineData(5, 12, new[] { 90f, 60f, 125f })]
    [InlineData(2, 30, new[] { 45f, 150f, 80f })]
    [InlineData(3, 20, new[] { 20f, 100f, 160f })]
    [InlineData(4, 40, new[] { 135f, 70f, 30f })]
    public void Every_turn_ends_on_the_same_board_with_the_same_score_and_balls(int seed, int balls, float[] aims)
    {
        var rows = SeededBoard(seed);
        using var full = Open(rows, balls, cosmetics: true);
        using var lean = Open(rows, balls, cosmetics: false);

        foreach (float aim in aims)
        {
            // Checking one game is enough, because the assertion at the end of the previous pass
            // has shown that both are on the same screen.
            if (full.Screens.Screen is ScreenState.Won or ScreenState.Lost) break;
            var fullBoard = PlayTurn(full, aim);
            string fullText = BoardDump.Rows(full.Session);
            var leanBoard = PlayTurn(lean, aim);
            Assert.Equal(fullText, BoardDump.Rows(lean.Session));
            // The snapshot is compared in pieces: blocks, positions, then play state. NextDatas
            // has to be left out of the last one, which rules out a single comparison of the
            // whole.
            Assert.True(fullBoard.SameBlocks(leanBoard));
            Assert.Equal(fullBoard.Positions, leanBoard.Positions);
            // The rows to come are each game's own copy of the same file.
            Assert.Equal(fullBoard.Play with { NextDatas = null }, leanBoard.Play with { NextDatas = null });
            Assert.Equal(full.Screens.Screen, lean.Screens.Screen);
        }
    }

    [Theory]
    [InlineData(5, 12, 90f, 60f)]
    [InlineData(4, 40, 135f, 70f)]
    public void A_recall_after_the_first_landings_leaves_the_same_board_and_random_numbers(int seed, int balls, float aim, float nextAim)
    {
        var rows = SeededBoard(seed);
        using var full = Open(rows, balls, cosmetics: true);
        using var lean = Open(rows, balls, cosmetics: false);

        RecallAfterLandings(full, aim);
        RecallAfterLandings(lean, aim);
        var fullBoard = PlayTurn(full, nextAim);
        var leanBoard = PlayTurn(lean, nextAim);

        Assert.Equal(BoardDump.Rows(full.Session), BoardDump.Rows(lean.Session));
        Assert.Equal(fullBoard.Play with { NextDatas = null }, leanBoard.Play with { NextDatas = null });
        // Drawing one more number from each generator compares their positions in the stream. A
        // single extra draw made for an effect in the full game would give different values here,
        // even if the boards still matched.
        Assert.Equal(full.Engine.Random.NextDouble(), lean.Engine.Random.NextDouble());
    }

    // Calls the balls back once a few have landed and the rest still fly.
    private static void RecallAfterLandings(GameWorld world, float aim)
    {
        world.Engine.MakeCurrent();
        world.Input.ShootAt(aim);
        // StepUntil gives up after 3600 steps and the assertion then fails, so a volley that never
        // lands three balls cannot hang the test.
        Assert.True(world.Host.StepUntil(() => world.Session.collisionCount >= 3, 60 * 60));
        // The recall only tests something if the volley is still running, so a volley that is
        // already ending is rejected.
        Assert.False(world.Session.VolleyEnding);
        world.Session.Recover(1);
        Assert.True(world.Host.StepUntil(() => world.Session.finishFire && world.Session.IsStart, 60 * 60));
        world.Host.Step(30);
    }

    private static BoardSnapshot PlayTurn(GameWorld world, float aim)
    {
        world.Engine.MakeCurrent();
        world.Input.ShootAt(aim);
        // The turn is over only when firing has finished, the session accepts play again and no
        // fire update is pending. The 30 further steps let what follows the turn end settle before
        // the capture.
        Assert.True(world.Host.StepUntil(() => world.Session.finishFire && world.Session.IsStart && !world.Session.isUpdateFire, 60 * 60));
        world.Host.Step(30);
        return BoardSnapshot.Capture(world.Session);
    }
}
