using System.Collections;
using System.Reflection;

namespace Salvo.Platform.Core;

/// <summary>Runs every component's timed routines and delayed calls by name, once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> calls = new();
    // Per engine, as everything the engine keeps: engines on other threads never share it.
    private readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        // Like the usual engines, a routine runs up to its first wait at once.
        Step(routine, owner.Engine.Time);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void Invoke(Component owner, string methodName, float delay)
    {
        var method = Resolve(owner.GetType(), methodName)
            ?? throw new MissingMethodException(owner.GetType().Name, methodName);
        calls.Add(new DelayedCall(owner, methodName, method, owner.Engine.Time.Time + Math.Max(0f, delay)));
    }

    internal void CancelInvoke(Component owner, string methodName) =>
        calls.RemoveAll(c => c.Owner == owner && c.Name == methodName);

    internal bool IsInvoking(Component owner, string methodName) =>
        calls.Exists(c => c.Owner == owner && c.Name == methodName);

    /// <summary>Drops everything of a destroyed component.</summary>
    internal void Forget(Component owner)
    {
        StopAll(owner);
        // A loop, not a lambda: every destroyed component comes here, and a capture allocates.
        for (int k = calls.Count - 1; k >= 0; k--)
            if (calls[k].Owner == owner) calls.RemoveAt(k);
    }

    internal void Run(GameClock clock)
    {
        int count = routines.Count;
        for (int k = 0; k < count; k++)
        {
            var r = routines[k];
            if (r.IsRunning && !r.Owner.IsDestroyed) Step(r, clock);
        }
        routines.RemoveAll(r => !r.IsRunning);

        if (AnyCallDue(clock.Time)) RunDueCalls(clock.Time);
    }

    private bool AnyCallDue(float now)
    {
        foreach (var call in calls)
            if (call.DueTime <= now) return true;
        return false;
    }

    // Kept apart from Run: its lambdas capture the time, and a capture costs an allocation on entry.
    private void RunDueCalls(float now)
    {
        var due = calls.FindAll(c => c.DueTime <= now);
        calls.RemoveAll(c => c.DueTime <= now);
        foreach (var call in due.OrderBy(c => c.DueTime))
            if (!call.Owner.IsDestroyed) Call(call);
    }

    // A routine that throws is over; the others and the frame go on.
    private static void Step(Routine routine, GameClock clock)
    {
        try
        {
            routine.Step(clock);
        }
        catch (Exception e)
        {
            routine.Stop();
            routine.Owner.Engine.ReportFailure("Routine", routine.Owner, e);
        }
    }

    private static void Call(DelayedCall call)
    {
        try
        {
            call.Method.Invoke(call.Owner, null);
        }
        catch (TargetInvocationException e)
        {
            call.Owner.Engine.ReportFailure("Delayed call " + call.Name, call.Owner, e.InnerException ?? e);
        }
    }

    private MethodInfo? Resolve(Type type, string name)
    {
        if (!methods.TryGetValue((type, name), out var method))
        {
            method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            methods[(type, name)] = method;
        }
        return method;
    }

    private sealed record DelayedCall(Component Owner, string Name, MethodInfo Method, float DueTime);
}
