using System.Collections;
using Salvo.Platform.Physics;

namespace Salvo.Platform.Core;

/// <summary>
/// Base of every behaviour on a scene object. Hooks, in the order they run:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active (after a template copy is fully built);</item>
/// <item><see cref="OnEnable"/> each time the component becomes active and enabled;</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> and <see cref="LateUpdate"/> every frame while active and enabled;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> once, if it was awake.</item>
/// </list>
/// Physics hooks arrive during the fixed steps, in time order for each ball; quit and pause hooks from the host.
/// Only components whose type overrides <see cref="Update"/> or <see cref="LateUpdate"/> are called each frame.
/// A hook that throws is logged as an error with the object's name and the hook, once per component
/// and hook, and the engine carries on as if the hook had returned: the component stays enabled, so
/// a fault that passes does not switch off a controller for good, and one that repeats every frame
/// does not flood the log. A routine, a delayed call or a tween that throws is logged and ends there.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private bool awake;
    private bool enabledHookRan;
    private ComponentHook failedHooks;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; private set; }

    /// <summary>The per-frame hooks its type overrides, as the engine found them when it was added.</summary>
    internal ComponentHook FrameWork { get; set; }

    /// <summary>Waiting in the engine's list of components whose first frame is still to come.</summary>
    internal bool StartQueued { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) OnBecameActive(); else RunDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject is not null && gameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>A ball and a solid collider touched; on both objects. The ball is already reflected.</summary>
    protected virtual void OnContactBegin(Contact contact) { }

    /// <summary>The ball left the contact: right after <see cref="OnContactBegin"/>, since a bounce is instantaneous.</summary>
    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>A ball began to overlap a trigger collider; on both objects, <paramref name="other"/> being the other side.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The overlap ended: the ball left, or either collider was disabled or removed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a timed routine owned by this component; see <see cref="Wait"/> for what it may yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops this component's timed routines; delayed calls by name keep their schedule.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.Routines.Invoke(this, methodName, delay);

    public void CancelInvoke(string methodName) => Engine.Routines.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Routines.IsInvoking(this, methodName);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void OnBecameActive()
    {
        if (IsDestroyed) return;
        if (!awake)
        {
            awake = true;
            Invoke(ComponentHook.Awake);
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled && !enabledHookRan)
        {
            enabledHookRan = true;
            Invoke(ComponentHook.OnEnable);
        }
        // One that waited switched off is due its first frame now.
        if (enabled && !Started && !StartQueued && !IsDestroyed) Engine.QueueStart(this);
    }

    internal void OnBecameInactive()
    {
        RunDisable();
        Engine.Routines.StopAll(this);
    }

    private void RunDisable()
    {
        if (!enabledHookRan) return;
        enabledHookRan = false;
        Invoke(ComponentHook.OnDisable);
    }

    internal void Detach(bool wasActive)
    {
        if (IsDestroyed) return;
        if (wasActive) RunDisable();
        Engine.Routines.Forget(this);
        if (awake) Invoke(ComponentHook.OnDestroy);
        IsDestroyed = true;
        Engine.Forget(this);
    }

    internal void InvokeStart()
    {
        Started = true;
        Invoke(ComponentHook.Start);
    }

    /// <summary>Runs a hook without arguments; a hook that throws is reported and counts as returned.</summary>
    internal void Invoke(ComponentHook hook)
    {
        try
        {
            switch (hook)
            {
                case ComponentHook.Awake: Awake(); break;
                case ComponentHook.OnEnable: OnEnable(); break;
                case ComponentHook.Start: Start(); break;
                case ComponentHook.Update: Update(); break;
                case ComponentHook.LateUpdate: LateUpdate(); break;
                case ComponentHook.OnDisable: OnDisable(); break;
                case ComponentHook.OnDestroy: OnDestroy(); break;
                case ComponentHook.OnApplicationQuit: OnApplicationQuit(); break;
                default: throw new ArgumentOutOfRangeException(nameof(hook), hook, "The hook takes an argument.");
            }
        }
        catch (Exception e)
        {
            Failed(hook, e);
        }
    }

    internal void InvokeApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            Failed(ComponentHook.OnApplicationPause, e);
        }
    }

    internal void InvokeContact(bool begin, Contact contact)
    {
        try
        {
            if (begin) OnContactBegin(contact); else OnContactEnd(contact);
        }
        catch (Exception e)
        {
            Failed(begin ? ComponentHook.OnContactBegin : ComponentHook.OnContactEnd, e);
        }
    }

    internal void InvokeTrigger(bool enter, Collider other)
    {
        try
        {
            if (enter) OnTriggerEnter(other); else OnTriggerExit(other);
        }
        catch (Exception e)
        {
            Failed(enter ? ComponentHook.OnTriggerEnter : ComponentHook.OnTriggerExit, e);
        }
    }

    private void Failed(ComponentHook hook, Exception e)
    {
        if ((failedHooks & hook) != 0) return;
        failedHooks |= hook;
        Engine.ReportFailure(hook.ToString(), this, e);
    }
}
