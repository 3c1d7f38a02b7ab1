namespace Salvo.Platform.Core;

/// <summary>
/// Defers created hooks while a hierarchy is being built (a template copy or a whole scene), so
/// every hook sees its siblings and children already in place.
/// </summary>
public static class Templates
{
    [ThreadStatic] private static int depth;

    public static bool IsBuilding => depth > 0;

    /// <summary>Opens a building scope; created hooks of objects made inside it wait for <see cref="Activate"/>.</summary>
    public static IDisposable Building()
    {
        depth++;
        return new Scope();
    }

    /// <summary>Runs the deferred created and enabled hooks of <paramref name="root"/>'s hierarchy, unless an outer build is still open.</summary>
    public static void Activate(GameObject root)
    {
        if (IsBuilding || !root.ActiveInHierarchy) return;
        root.PropagateActivation(true);
    }

    private sealed class Scope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            depth--;
        }
    }
}
