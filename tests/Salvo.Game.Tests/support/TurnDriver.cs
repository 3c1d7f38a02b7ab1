using System.Numerics;
using System.Reflection;
using Salvo.Game.Play;
using Salvo.Platform.Core;

namespace Salvo.Game.Tests.Support;

/// <summary>Turn ends and single ball passes on a started level, without aiming a whole volley.</summary>
public static class TurnDriver
{
    /// <summary>Ends the turn as the fire cycle does: normally, or as the shot undo does (no removal of touched triggers).</summary>
    public static void EndTurn(GameWorld world, bool undone = false)
    {
        world.Engine.MakeCurrent();
        world.Session.StartRoutine(world.Session.EndFire(undone ? 0 : 1));
        world.Host.StepSeconds(GameManager.EndOfTurnDelay + 0.05f);
    }

    /// <summary>
    /// Flies a ball of the game's own template straight up into cell [<paramref name="row"/>,
    /// <paramref name="column"/>] from just below it and takes it away once it is inside, so it
    /// reaches nothing else.
    /// </summary>
    public static void PassUpInto(GameWorld world, int row, int column)
    {
        world.Engine.MakeCurrent();
        var session = world.Session;
        var ball = session.BombShpereInstance!.Instantiate(session.BombGroup!.Transform, session.CellCentre(row, column));
        FlyUpInto(world, ball, row, column);
        world.Engine.DestroyNow(ball);
    }

    /// <summary>
    /// Puts <paramref name="ball"/> just below cell [<paramref name="row"/>, <paramref name="column"/>]
    /// and flies it straight up until it is inside or something has turned it; returns its velocity then.
    /// </summary>
    public static Vector2 FlyUpInto(GameWorld world, GameObject ball, int row, int column)
    {
        var cell = world.Session.CellCentre(row, column);
        var sphere = ball.GetComponent<BombSphere>()!;
        ball.Transform.Position = cell - new Vector3(0f, 0.4f, 0f);
        sphere.FireDirection(Vector2.UnitY);
        bool Inside() => Vector2.Distance(new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y), new Vector2(cell.X, cell.Y)) < 0.2f;
        world.Host.StepUntil(() => Inside() || sphere.Velocity.Y < 0.99f * sphere.mBombSpeed, 30);
        return sphere.Velocity;
    }

    /// <summary>Handlers of blocks on one of the session's turn-end notifications, by the notification's name.</summary>
    public static int BlockHandlers(GameManager session, string notification)
    {
        var field = typeof(GameManager).GetField(notification, BindingFlags.Instance | BindingFlags.NonPublic)!;
        var handlers = (Delegate?)field.GetValue(session);
        return handlers?.GetInvocationList().Count(h => h.Target is Block) ?? 0;
    }
}
