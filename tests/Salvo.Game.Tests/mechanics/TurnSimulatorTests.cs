using Salvo.Game.Mechanics;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Mechanics;

public sealed class TurnSimulatorTests
{
    [Fact]
    public void The_private_game_plays_volleys_without_making_any_folder()
    {
        using var play = new PlayFixture(3);
        var started = DateTime.UtcNow.AddSeconds(-1);

        using (var simulator = new TurnSimulator(play.World.Engine.Options.PackagedRoot, 7))
        {
            simulator.Simulate(BoardSnapshot.Capture(play.Session), 90f);
            simulator.Simulate(BoardSnapshot.Capture(play.Session), 30f);
            Assert.Empty(PrivateFoldersMadeSince(started));
        }

        play.World.Engine.MakeCurrent();
    }

    private static IEnumerable<string> PrivateFoldersMadeSince(DateTime since) =>
        Directory.EnumerateDirectories(Path.GetTempPath(), TurnSimulator.PrivateFolderPrefix + "*")
            .Where(folder => Directory.GetCreationTimeUtc(folder) >= since);
}
