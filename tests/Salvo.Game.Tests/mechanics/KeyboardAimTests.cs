/*
 * Plays one volley at a known angle to its end, presses keys, then compares the session's
 * Direction, converted to degrees, with the old angle. PlayOut must succeed before the first key
 * press, because the aim under test is the one left over from a finished turn.
 */
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Mechanics;

/// <summary>Aiming and firing from the keyboard in the turns after the first.</summary>
public sealed class KeyboardAimTests
{
    private static readonly string[] Board = LevelText.Board(LevelText.RowWith(5, "6/99"));

    private static float Degrees(GameManager session) => MathF.Atan2(session.Direction.Y, session.Direction.X) * GameManager.RadiansToDegrees;

    [Theory]
    [InlineData(Key.Space, 60f)]
    [InlineData(Key.Enter, 60f)]
    [InlineData(Key.Space, 131f)]
    public void After_a_turn_the_fire_key_alone_shoots_along_the_last_volley(Key fire, float degrees)
    {
        using var play = new PlayFixture(3, Board);
        play.Fire(degrees);
        Assert.True(play.PlayOut());

        play.World.PressKey(fire);

        Assert.True(play.Session.isUpdateFire, "the fire key shot nothing");
        // The angle is recomputed from a vector of floats, so it is compared to two decimals only.
        Assert.Equal(degrees, Degrees(play.Session), 2);
    }

    [Fact]
    public void After_a_turn_an_arrow_key_turns_the_last_volley_s_aim()
    {
        using var play = new PlayFixture(3, Board);
        play.Fire(60f);
        Assert.True(play.PlayOut());

        play.World.PressKey(Key.Left);
        play.World.PressKey(Key.Space);

        Assert.True(play.Session.isUpdateFire);
        // The left arrow turns the aim counterclockwise, so one press raises 60 by KeyStepDegrees.
        Assert.Equal(60f + Salvo.Game.Mechanics.InputManager.KeyStepDegrees, Degrees(play.Session), 2);
    }
}
