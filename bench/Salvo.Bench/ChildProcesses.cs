using System.Diagnostics;

namespace Salvo.Bench;

/// <summary>The end of a process a bench started with its output redirected.</summary>
public static class ChildProcesses
{
    /// <summary>True when <paramref name="child"/> ended within <paramref name="timeout"/>, its output read to the end; false when it ran over and was killed.</summary>
    public static bool EndedWithin(this Process child, TimeSpan timeout)
    {
        if (!child.WaitForExit(timeout))
        {
            child.Kill(entireProcessTree: true);
            return false;
        }
        // The untimed wait also drains the redirected output.
        child.WaitForExit();
        return true;
    }
}
