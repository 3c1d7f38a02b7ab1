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
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private bool awake;
    private bool enabledHookRan;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; private set; }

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
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled && !enabledHookRan)
        {
            enabledHookRan = true;
            OnEnable();
        }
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
        OnDisable();
    }

    internal void Detach(bool wasActive)
    {
        if (IsDestroyed) return;
        if (wasActive) RunDisable();
        Engine.Routines.Forget(this);
        if (awake) OnDestroy();
        IsDestroyed = true;
        Engine.ForgetSingleton(this);
    }

    internal void InvokeStart()
    {
        Started = true;
        Start();
    }

    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeApplicationQuit() => OnApplicationQuit();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeContactBegin(Contact contact) => OnContactBegin(contact);
    internal void InvokeContactEnd(Contact contact) => OnContactEnd(contact);
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
}
