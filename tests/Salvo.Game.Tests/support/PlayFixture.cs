using System.Numerics;
using Salvo.Game.Play;

namespace Salvo.Game.Tests.Support;

/// <summary>Plays turns on a level written for the test, through the same calls a player's aim makes.</summary>
public sealed class PlayFixture : IDisposable
{
    private readonly Scratch scratch = new();

    /// <summary>Level 2 of a small package, built from <paramref name="rows"/> with <paramref name="balls"/> balls, opened and started.</summary>
    public PlayFixture(int balls, params string[] rows)
    {
        PackagedData.WriteTo(scratch);
        scratch.Write("pkg/Map/gamedata_savelv.txt", PackagedData.LevelList(12, balls, 20));
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, rows.Length == 0 ? LevelText.Board() : rows));
        World = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        World.Open(1);
        World.Screens.OnClickStartLevel();
        World.Host.StepSeconds(1.1f);
    }

    public GameWorld World { get; }
    public GameManager Session => World.Session;

    /// <summary>Aims at <paramref name="degrees"/> from the launch point and lifts the finger.</summary>
    public void Fire(float degrees)
    {
        World.Engine.MakeCurrent();
        World.Input.ShootAt(degrees);
    }

    /// <summary>Runs frames until the volley is over and the board has moved; false if it never ends.</summary>
    public bool PlayOut(int maxSeconds = 30) =>
        World.Host.StepUntil(() => Session.finishFire && Session.IsStart && !Session.isUpdateFire, maxSeconds * 60);

    public void Dispose()
    {
        World.Dispose();
        scratch.Dispose();
    }
}
