using System.Runtime.CompilerServices;

namespace Salvo.Platform.Physics;

/// <summary>
/// Advances one ball through one step as a chain of events in time order: trigger exits, trigger
/// entries and solid impacts. After each event the rest of the path is searched again from where
/// the ball is, with whatever the event's handlers left behind (a new velocity, a block gone, a
/// shape moved), so their changes hold at once.
/// </summary>
internal sealed class BallStepper
{
    /// <summary>How far beyond its step a ball looks: far enough that one search usually finds its next bounce.</summary>
    private const double Lookahead = 4.0;

    private readonly PhysicsWorld world;
    private readonly Sweeper sweeper;

    public BallStepper(PhysicsWorld world, Sweeper sweeper)
    {
        this.world = world;
        this.sweeper = sweeper;
    }

    public void Advance(PhysicsBall ball, double dt)
    {
        if (!FliesClear(ball, dt)) AdvanceByEvents(ball, dt);
    }

    // Kept apart so that the common case above runs without this loop's stack frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AdvanceByEvents(PhysicsBall ball, double dt)
    {
        double timeLeft = dt;
        for (int events = 0; events < PhysicsWorld.MaxEventsPerBallStep; events++)
        {
            bool collides = ball.Collides;
            double speed = ball.InWorld && ball.Simulated ? ball.SpeedValue : 0;
            double reach = speed * timeLeft;
            if (!collides && ball.InsideCount == 0)
            {
                // Flying through everything, it may pass what it had found ahead.
                ball.CacheValid = false;
                Move(ball, reach, reach, speed, ref timeLeft);
                return;
            }

            int meets = collides ? world.Layers.MaskMetBy(ball.Layer) : 0;
            int exitIndex = -1;
            double exitAt = double.PositiveInfinity;
            for (int k = 0; k < ball.InsideCount; k++)
            {
                var shape = ball.Inside[k];
                bool stillSensed = collides && shape.InWorld && shape.Enabled && (shape.IsTrigger || ball.IsTrigger)
                    && (meets & (1 << shape.Layer)) != 0;
                double leaves = stillSensed
                    ? Narrowphase.ExitDistance(shape, ball.Px, ball.Py, ball.Ux, ball.Uy, ball.RadiusValue, reach)
                    : 0;
                if (leaves < exitAt)
                {
                    exitAt = leaves;
                    exitIndex = k;
                }
            }

            double limit = exitAt < reach ? exitAt : reach;
            bool found = false, entry = false;
            PhysicsShape? hit = null;
            double at = 0, nx = 0, ny = 0;
            // A trigger left right here comes first whatever lies ahead (a respawned ball leaving the
            // sensor that sent it), and the search after it looks afresh anyway.
            if (collides && !(exitIndex >= 0 && exitAt <= 0))
            {
                bool stale = !ball.CacheValid || ball.CacheVersion != world.Version || ball.CacheMask != meets
                    || (ball.CacheShape is null && ball.CacheAhead < limit);
                if (stale) Search(ball, reach, meets);
                if (ball.CacheShape is not null && ball.CacheAhead <= limit)
                {
                    found = true;
                    hit = ball.CacheShape;
                    at = ball.CacheAhead;
                    nx = ball.CacheNx;
                    ny = ball.CacheNy;
                    entry = ball.CacheEntry;
                }
            }

            if (exitIndex >= 0 && (!found || exitAt <= at))
            {
                Move(ball, exitAt, reach, speed, ref timeLeft);
                ball.CacheValid = false;
                var left = ball.Inside[exitIndex];
                ball.RemoveInsideAt(exitIndex);
                world.Listener?.TriggerExit(ball, left);
                continue;
            }
            if (!found)
            {
                Move(ball, reach, reach, speed, ref timeLeft);
                return;
            }

            Move(ball, at, reach, speed, ref timeLeft);
            ball.CacheValid = false;
            if (entry)
            {
                ball.AddInside(hit!);
                world.Listener?.TriggerEnter(ball, hit!);
            }
            else
            {
                Bounce(ball, hit!, nx, ny);
            }
        }
        // Out of events (a ball wedged so that it bounces without moving): it waits for the next
        // step where it is, which is never inside a shape.
    }

    // Most steps of most balls: nothing to leave, and what the last search found still stands
    // beyond this step. Takes the same path as the full loop would, with none of its bookkeeping.
    private bool FliesClear(PhysicsBall ball, double dt)
    {
        if (ball.InsideCount != 0 || !ball.CacheValid || ball.CacheVersion != world.Version || !ball.Collides
            || ball.CacheMask != world.Layers.MaskMetBy(ball.Layer))
            return false;
        double reach = ball.SpeedValue * dt;
        if (ball.CacheShape is null ? ball.CacheAhead < reach : ball.CacheAhead <= reach) return false;
        double timeLeft = dt;
        Move(ball, reach, reach, ball.SpeedValue, ref timeLeft);
        return true;
    }

    // Looks ahead past this step, so a ball in open space searches once per stretch of flight, not once per step.
    private void Search(PhysicsBall ball, double reach, int meets)
    {
        double horizon = reach > Lookahead ? reach : Lookahead;
        var behind = ball.LeftBehindVersion == world.Version ? ball.LeftBehind : null;
        bool any = sweeper.First(ball.Px, ball.Py, ball.Ux, ball.Uy, ball.RadiusValue, horizon, meets,
            findSolids: !ball.IsTrigger, findSensors: true, ball, behind);
        ball.CacheValid = true;
        ball.CacheVersion = world.Version;
        ball.CacheMask = meets;
        ball.CacheShape = any ? sweeper.Shape : null;
        ball.CacheAhead = any ? sweeper.Distance : horizon;
        ball.CacheNx = sweeper.NormalX;
        ball.CacheNy = sweeper.NormalY;
        ball.CacheEntry = sweeper.IsEntry;
    }

    private void Bounce(PhysicsBall ball, PhysicsShape shape, double nx, double ny)
    {
        double x = ball.Px, y = ball.Py;
        Reflect(ball, nx, ny);
        // Set before the handlers, so that one that puts or turns the ball clears it again.
        ball.LeftBehind = shape;
        ball.LeftBehindVersion = world.Version;
        var normal = new Vector2D(nx, ny);
        var point = new Vector2D(x - nx * ball.RadiusValue, y - ny * ball.RadiusValue);
        world.Listener?.ContactBegin(ball, shape, point, normal);
        world.Listener?.ContactEnd(ball, shape, point, normal);
        // A handler that turns the ball back into the surface it still touches cannot push it in:
        // it bounces off again, without a new contact, since it never left.
        if (ball.Collides && shape.IsSolid && ball.Px == x && ball.Py == y && ball.Ux * nx + ball.Uy * ny < 0)
            Reflect(ball, nx, ny);
    }

    // The mirror rule on the unit direction, renormalised so rounding never builds up; the speed is kept apart and never touched.
    private static void Reflect(PhysicsBall ball, double nx, double ny)
    {
        double along = ball.Ux * nx + ball.Uy * ny;
        double rx = ball.Ux - 2 * along * nx, ry = ball.Uy - 2 * along * ny;
        double length = Math.Sqrt(rx * rx + ry * ry);
        ball.Ux = rx / length;
        ball.Uy = ry / length;
    }

    private static void Move(PhysicsBall ball, double distance, double reach, double speed, ref double timeLeft)
    {
        if (distance <= 0) return;
        ball.Px += ball.Ux * distance;
        ball.Py += ball.Uy * distance;
        ball.CacheAhead -= distance;
        timeLeft = distance >= reach ? 0 : timeLeft - distance / speed;
    }
}
