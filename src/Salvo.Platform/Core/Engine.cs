using Salvo.Platform.Device;
using Salvo.Platform.Input;
using Salvo.Platform.Logging;
using Salvo.Platform.Physics;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;
using Salvo.Platform.Tweening;

namespace Salvo.Platform.Core;

/// <summary>
/// One running game: its scene objects, clock, input, storage and services.
/// Frame order, run by <see cref="Frame"/>:
///   input (fed by the host before the call) and reachability as last reported -> fixed steps
///   (physics with its contact handlers, then <see cref="FixedStep"/>) -> starts and per-frame updates
///   (creation order; only components whose type overrides the hook) -> timed routines and
///   delayed calls -> tweens -> late updates -> background work, when stepped by frames (see
///   <see cref="BackgroundWork"/>) -> destroy queue -> a background scene load allowed to switch in.
///   The host draws after the call returns. Game code that throws from any of these is logged and the frame goes on (see
///   <see cref="Component"/>).
/// The engine that runs on a thread is <see cref="Current"/>, so the game's static
/// accessors resolve per host and parallel tests never share state.
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic] private static Engine? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    // Only components whose type has per-frame work are called each frame.
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly FrameHooks frameHooks = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<(GameObject Target, float DueTime)> delayedDestroys = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly Dictionary<Type, Component> singletons = new();
    private readonly Dictionary<int, Action<Engine>> sceneBuilders = new();
    private const int CompactionSlack = 64;
    private long nextObjectId;
    private bool quitting;
    private int destroyedComponents;
    private int destroyedUpdaters;
    private int destroyedLateUpdaters;
    private int destroyedRenderers;
    private int destroyedObjects;

    public const string LogFileName = "salvo.log";

    public Engine(EngineOptions options)
    {
        Options = options;
        Folders = new DataFolders(options.PackagedRoot, options.WritableRoot);
        Clock = options.Clock ?? (options.StartTime is { } start ? new StartedClock(start, () => Time.RealtimeSinceStartup) : new SystemClock());
        string? unwritable = null;
        if (options.InMemory) Folders.KeepInMemory();
        else unwritable = Folders.PrepareWritable();
        // Without a usable folder the log has no file either; the one error line says why.
        Logger = new Logger(options.LogToFile && Folders.IsWritable ? Folders.WritablePath(LogFileName) : null, options.LogToConsole, () => Clock.Now)
        {
            WritesDebug = options.IsDevelopment,
        };
        if (unwritable is not null) Logger.Error(unwritable);
        if (options.SweepLeftovers && Folders.IsWritable) TempFileSweep.Run(Folders.WritableRoot, Logger);
        Assets = new FolderAssetReader(Folders);
        Saves = new SaveJournal(Folders, Logger, options.FolderLock);
        // An action a killed run left half saved is finished before anything reads the files.
        Saves.Replay();
        Preferences = new KeyValueStore(Folders.IsWritable ? Folders.WritablePath("preferences.json") : null, Logger, Saves);
        Device = new DeviceInfo(options.IsDevelopment, Preferences);
        Random = new GameRandom(options.Seed);
        Screen = new ScreenSize(options.ScreenWidth, options.ScreenHeight);
        Physics = PhysicsScene.World;
        Tweens = new TweenRunner(this);
        Background = new BackgroundWork(options.StepsBackgroundWork);
        MakeCurrent();
    }

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static Engine? CurrentOrNull => current;

    public EngineOptions Options { get; }
    public GameClock Time { get; } = new();
    public PointerInput Input { get; } = new();
    public TweenRunner Tweens { get; }
    public RoutineRunner Routines { get; } = new();
    /// <summary>Where SDK and service threads run: real threads, or a fixed place in each frame.</summary>
    public BackgroundWork Background { get; }
    public Logger Logger { get; }
    public DataFolders Folders { get; }
    public IAssetReader Assets { get; }
    public KeyValueStore Preferences { get; }
    /// <summary>Every save of the game's files goes through it; saves that belong together land together.</summary>
    public SaveJournal Saves { get; }
    public DeviceInfo Device { get; }
    public IClock Clock { get; }
    public GameRandom Random { get; }
    public ScreenSize Screen { get; set; }
    public Camera? MainCamera { get; internal set; }

    /// <summary>The scene's 2D physics, stepped once per fixed step.</summary>
    public PhysicsWorld Physics { get; }

    internal PhysicsScene PhysicsScene { get; } = new();

    /// <summary>Index of the scene loaded last, or -1.</summary>
    public int ActiveScene { get; private set; } = -1;

    /// <summary>Set once the quit path has run; the host stops its loop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Every renderer in creation order; destroyed ones linger until the lists are compacted, and are never visible.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Called once per fixed step with the step length in game seconds.</summary>
    public event Action<float>? FixedStep;

    /// <summary>Called at the start of every frame, after the host has fed the input and before anything reads it.</summary>
    public event Action? FrameStarting;

    public void MakeCurrent() => current = this;

    public void RegisterScene(int index, Action<Engine> build) => sceneBuilders[index] = build;

    /// <summary>The scene the app opens with: the registered one of the lowest index, or -1 when none is.</summary>
    public int FirstScene => sceneBuilders.Count == 0 ? -1 : sceneBuilders.Keys.Min();

    /// <summary>Destroys every object not kept across loads, then builds scene <paramref name="index"/>.</summary>
    public void LoadScene(int index)
    {
        MakeCurrent();
        if (!sceneBuilders.TryGetValue(index, out var build))
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is registered.");
        foreach (var go in objects.ToArray())
            if (!go.KeepAcrossScenes && go.Parent is null)
                DestroyNow(go);
        ActiveScene = index;
        int firstNew = objects.Count;
        using (Templates.Building())
            build(this);
        foreach (var go in objects.GetRange(firstNew, objects.Count - firstNew))
            if (go.Parent is null) Templates.Activate(go);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta)
    {
        MakeCurrent();
        Network.BeginFrame();
        FrameStarting?.Invoke();
        UI.ProcessFrame();
        Time.BeginFrame(unscaledDelta);
        RunFixedSteps();
        RunStartsAndUpdates();
        Routines.Run(Time);
        Tweens.Run(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunLateUpdates();
        Background.RunStepped();
        RunDestroyQueue();
        ActivateSceneLoad();
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        int steps = Time.TakeFixedSteps();
        for (int s = 0; s < steps; s++)
        {
            PhysicsScene.Step(Time.FixedDeltaTime);
            FixedStep?.Invoke(Time.FixedDeltaTime);
        }
    }

    private void RunStartsAndUpdates()
    {
        RunPendingStarts();
        RunFrameHook(updaters, ComponentHook.Update);
    }

    // Components added by a hook wait for the next frame.
    private static void RunFrameHook(List<Component> callees, ComponentHook hook)
    {
        int count = callees.Count;
        for (int k = 0; k < count; k++)
        {
            var c = callees[k];
            if (c.Started && c.IsActiveAndEnabled) c.Invoke(hook);
        }
    }

    // Starts may create objects whose own starts run in this same pass. A component that is
    // switched off leaves the list and comes back when it is switched on, so hundreds of hidden
    // objects (a level grid, pooled effects) cost nothing per frame.
    private void RunPendingStarts()
    {
        for (int k = 0; k < pendingStarts.Count; k++)
        {
            var c = pendingStarts[k];
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.InvokeStart();
        }
        int kept = 0;
        for (int k = 0; k < pendingStarts.Count; k++)
        {
            var c = pendingStarts[k];
            if (!c.IsDestroyed && !c.Started && c.IsActiveAndEnabled) pendingStarts[kept++] = c;
            else c.StartQueued = false;
        }
        pendingStarts.RemoveRange(kept, pendingStarts.Count - kept);
    }

    internal void QueueStart(Component c)
    {
        c.StartQueued = true;
        pendingStarts.Add(c);
    }

    private void RunLateUpdates() => RunFrameHook(lateUpdaters, ComponentHook.LateUpdate);

    private void RunDestroyQueue()
    {
        float now = Time.Time;
        for (int k = delayedDestroys.Count - 1; k >= 0; k--)
        {
            var (target, due) = delayedDestroys[k];
            if (target.IsDestroyed) { delayedDestroys.RemoveAt(k); continue; }
            if (due <= now)
            {
                delayedDestroys.RemoveAt(k);
                destroyQueue.Add(target);
            }
        }
        if (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in batch) DestroyNow(go);
        }
        Compact();
    }

    // The lists drop their destroyed entries once those are a good share of them, so a destroy
    // costs a constant amount on average instead of a pass over every list each frame. Each list
    // counts its own: the short per-frame lists would otherwise fill up with dead balls while the
    // long list of every component waits for its share.
    private void Compact()
    {
        if (IsDueForCompaction(ref destroyedComponents, components.Count)) components.RemoveAll(static c => c.IsDestroyed);
        if (IsDueForCompaction(ref destroyedUpdaters, updaters.Count)) updaters.RemoveAll(static c => c.IsDestroyed);
        if (IsDueForCompaction(ref destroyedLateUpdaters, lateUpdaters.Count)) lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        if (IsDueForCompaction(ref destroyedRenderers, renderers.Count)) renderers.RemoveAll(static r => r.IsDestroyed);
        if (IsDueForCompaction(ref destroyedObjects, objects.Count)) objects.RemoveAll(static o => o.IsDestroyed);
    }

    private static bool IsDueForCompaction(ref int destroyed, int count)
    {
        if (destroyed <= CompactionSlack + count / 4) return false;
        destroyed = 0;
        return true;
    }

    /// <summary>Queues <paramref name="target"/> for destruction at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(GameObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed) return;
        if (delay > 0f) delayedDestroys.Add((target, Time.Time + delay));
        else if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
    }

    /// <summary>Destroys <paramref name="target"/> and its children at once: disable and destroy hooks run now.</summary>
    public void DestroyNow(GameObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.TearDown();
    }

    /// <summary>Runs the quit path once: every component's quit hook, then the scene is destroyed.</summary>
    public void Quit()
    {
        if (quitting) return;
        quitting = true;
        MakeCurrent();
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed) c.Invoke(ComponentHook.OnApplicationQuit);
        foreach (var go in objects.ToArray())
            if (go.Parent is null) DestroyNow(go);
        HasQuit = true;
    }

    /// <summary>Tells every component that the app went to the background or came back.</summary>
    public void Pause(bool paused)
    {
        MakeCurrent();
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed) c.InvokeApplicationPause(paused);
    }

    public void Dispose()
    {
        if (!quitting) Quit();
        http?.Dispose();
        Logger.Dispose();
        if (current == this) current = null;
    }

    internal long NextObjectId() => ++nextObjectId;

    internal void Register(GameObject go) => objects.Add(go);

    internal void Register(Component c)
    {
        components.Add(c);
        QueueStart(c);
        var hooks = frameHooks.Of(c.GetType());
        c.FrameWork = hooks;
        if ((hooks & ComponentHook.Update) != 0) updaters.Add(c);
        if ((hooks & ComponentHook.LateUpdate) != 0) lateUpdaters.Add(c);
        if (c is Renderer r) renderers.Add(r);
    }

    internal void Forget(Component c)
    {
        destroyedComponents++;
        if ((c.FrameWork & ComponentHook.Update) != 0) destroyedUpdaters++;
        if ((c.FrameWork & ComponentHook.LateUpdate) != 0) destroyedLateUpdaters++;
        if (c is Renderer) destroyedRenderers++;
        ForgetSingleton(c);
    }

    internal void ObjectDestroyed() => destroyedObjects++;

    private void ForgetSingleton(Component c)
    {
        if (singletons.TryGetValue(c.GetType(), out var cached) && ReferenceEquals(cached, c))
            singletons.Remove(c.GetType());
    }

    /// <summary>
    /// The one live component of type <typeparamref name="T"/>, cached after the first lookup. A
    /// controller whose object is switched off (input while a level is busy) is still the controller,
    /// so inactive objects count, whenever the first lookup happens.
    /// </summary>
    public T? FindSingleton<T>() where T : Component
    {
        if (singletons.TryGetValue(typeof(T), out var cached) && cached.IsAlive())
            return (T)cached;
        foreach (var c in components)
            if (c is T found && !c.IsDestroyed)
            {
                singletons[typeof(T)] = found;
                return found;
            }
        return null;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                return t;
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                yield return t;
    }

    /// <summary>Root objects alive now, in creation order.</summary>
    public IEnumerable<GameObject> RootObjects()
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.Parent is null)
                yield return go;
    }

    public GameObject? FindObject(string name)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.Name == name && go.ActiveInHierarchy)
                return go;
        return null;
    }
}
