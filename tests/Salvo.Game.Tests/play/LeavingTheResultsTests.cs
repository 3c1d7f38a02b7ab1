using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using static Salvo.Game.Tests.Support.RunExits;

namespace Salvo.Game.Tests.Play;

/// <summary>
/// Leaving from the results (next, retry and home on the win card, the decline of a revive, a new
/// endless run and home on the endless card), on any frame after the card offers its buttons:
/// the level or run that opens shows what a fresh opening shows.
/// </summary>
public sealed class LeavingTheResultsTests : IDisposable
{
    private readonly RunExits exits = new();

    public void Dispose() => exits.Dispose();

    public enum Card { Won, Lost, EndlessOver }

    public static TheoryData<Card, string, string> ResultsExits() => new()
    {
        { Card.Won, "UIResult/Result/BtnNext", "next" },
        { Card.Won, "UIResult/Result/BtnRetry", "retry" },
        { Card.Won, "UIResult/Result/BtnHome", "home" },
        { Card.Lost, "UIResult/ResultFail/BtnNoThanks", "home" },
        { Card.EndlessOver, "UIResult/ResultInfinite/BtnRetry", "retry" },
        { Card.EndlessOver, "UIResult/ResultInfinite/BtnHome", "home" },
    };

    /// <summary>Plays the run in <paramref name="world"/> to the card, with real volleys; true once the card's buttons take taps.</summary>
    private static bool PlayToCard(GameWorld world, Card card, string button)
    {
        var session = world.Session;
        world.Engine.MakeCurrent();
        if (card == Card.Won)
        {
            // The two blocks in the middle column are all the level has to break.
            foreach (var go in session.GameBlocks.Cast<GameObject?>().Where(b => b.IsAlive()).ToList()) world.Engine.DestroyNow(go);
            session.SpawnBlock(new BlockData(1, 1), 10, 5);
            session.SpawnBlock(new BlockData(1, 1), 9, 5);
        }
        else
        {
            // A block the straight shots never touch, one turn (a run) or two (a level) from the bottom row.
            session.SpawnBlock(new BlockData(1, 50), card == Card.Lost ? 10 : 11, 0);
        }
        for (int volley = 0; volley < 2 && world.Screens.Screen == ScreenState.Playing; volley++)
        {
            if (!world.Host.StepUntil(() => TurnReadiness.CanShoot(session, world.Screens, world.Input), 600)) return false;
            world.Input.ShootAt(90f);
            if (!world.Host.StepUntil(() => session.finishFire || world.Screens.Screen != ScreenState.Playing, 60 * 20)) return false;
            world.Host.StepUntil(() => world.Screens.Screen != ScreenState.Playing || TurnReadiness.CanShoot(session, world.Screens, world.Input), 120);
        }
        if (card != Card.Won)
        {
            if (!world.Host.StepUntil(() => world.Host.FindElement("UIResult/ResultFail/BtnNoThanks") is { ActiveInHierarchy: true }, 120)) return false;
            if (card == Card.EndlessOver) world.Host.Tap("UIResult/ResultFail/BtnNoThanks");
        }
        return world.Host.StepUntil(() => world.Host.FindElement(button) is { ActiveInHierarchy: true }, 120);
    }

    [Theory]
    [MemberData(nameof(ResultsExits))]
    public void Leaving_from_the_results_opens_what_a_fresh_opening_shows_whatever_the_frame(Card card, string button, string leadsTo)
    {
        var mode = card == Card.EndlessOver ? Mode.Endless : Mode.Level;
        var exit = leadsTo == "home" ? Exit.PauseHome : Exit.PauseRetry;
        List<string> expected;
        if (leadsTo == "next")
        {
            using var fresh = exits.InPlay(mode);
            fresh.Session.LoadNextLevel();
            expected = Follow(fresh, mode, exit);
        }
        else
        {
            expected = exits.Reference(mode, exit);
        }
        var differing = new List<string>();
        for (int offset = 0; offset <= LastOffset; offset++)
        {
            using var world = exits.InPlay(mode);
            Assert.True(PlayToCard(world, card, button), $"the card of {card} never offered {button}");
            world.Host.Step(offset);
            world.Host.Tap(button);
            var seen = Follow(world, mode, exit);
            if (!seen.SequenceEqual(expected))
                differing.Add($"offset {offset}:\n" + Diff(expected, seen));
        }
        Assert.True(differing.Count == 0, string.Join("\n", differing));
    }

}
