using System.Buffers;

namespace Salvo.Platform.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, transform, components and children.
/// After destruction it reads as absent (<see cref="Presence.IsAlive(GameObject?)"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    // Held only while the parent holds its own (see Transform's world values); the frame asks it of
    // every component it calls.
    private bool activeKnown;
    private bool activeInHierarchy;

    public GameObject(string name, Transform? parent = null)
    {
        Engine = Engine.Current;
        Id = Engine.NextObjectId();
        Name = name;
        Transform = new Transform(this);
        Engine.Register(this);
        if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
    }

    public Engine Engine { get; }
    public long Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Survives scene loads (helpers and dispatchers that live for the whole app).</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The template this object was copied from, if any.</summary>
    public Template? Origin { get; internal set; }

    public GameObject? Parent => Transform.Parent?.GameObject;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy
    {
        get
        {
            if (!activeKnown)
            {
                bool parentActive = Parent?.ActiveInHierarchy ?? true;
                activeInHierarchy = activeSelf && !IsDestroyed && parentActive;
                activeKnown = true;
            }
            return activeInHierarchy;
        }
    }
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = active;
        ActivationChanged();
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) PropagateActivation(isActive);
    }

    /// <summary>Its own flag, its parent or its destruction changed: it and the objects below it work out again whether they are active.</summary>
    internal void ActivationChanged()
    {
        if (!activeKnown) return;
        activeKnown = false;
        for (int k = 0; k < Transform.ChildCount; k++) Transform.GetChild(k).GameObject.ActivationChanged();
    }

    // Runs on every switch of a pooled effect, so it allocates nothing: components are only ever
    // added (those a hook adds now were switched by AddComponent already), and the children, which
    // a hook may move, are walked in a rented snapshot.
    internal void PropagateActivation(bool nowActive)
    {
        int count = components.Count;
        for (int k = 0; k < count; k++)
            if (nowActive) components[k].OnBecameActive(); else components[k].OnBecameInactive();
        int childCount = Transform.ChildCount;
        if (childCount == 0) return;
        var children = ArrayPool<Transform>.Shared.Rent(childCount);
        for (int k = 0; k < childCount; k++) children[k] = Transform.GetChild(k);
        try
        {
            for (int k = 0; k < childCount; k++)
                if (children[k].GameObject.activeSelf) children[k].GameObject.PropagateActivation(nowActive);
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/>; its created and enabled hooks run now if the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        components.Add(component);
        component.Attach(this);
        Engine.Register(component);
        if (ActiveInHierarchy && !Templates.IsBuilding) component.OnBecameActive();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    internal void TearDown()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray()) child.GameObject.TearDown();
        bool wasActive = ActiveInHierarchy;
        foreach (var c in components.ToArray())
            c.Detach(wasActive);
        IsDestroyed = true;
        ActivationChanged();
        Engine.ObjectDestroyed();
        Transform.SetParent(null, worldPositionStays: true);
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
