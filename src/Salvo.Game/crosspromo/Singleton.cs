using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// Base of a component meant to exist once: the first one created becomes <see cref="Instance"/>;
/// a second is reported and left alive without replacing it. The instance is kept per engine.
/// Subclasses that add their own <see cref="Awake"/> or <see cref="OnDestroy"/> call these first.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The first live <typeparamref name="T"/> of the engine running on this thread, or null.</summary>
    public static T? Instance => Engine.CurrentOrNull?.FindService<Slot>()?.Instance;

    protected override void Awake()
    {
        var slot = Engine.Service(() => new Slot());
        if (slot.Instance is not null)
        {
            Engine.Logger.Error("场景中已经有一个实例化的" + typeof(T).Name + "脚本");
            return;
        }
        slot.Instance = (T)this;
    }

    // Only the instance clears the slot: a duplicate going away leaves the first in place.
    protected override void OnDestroy()
    {
        if (Engine.FindService<Slot>() is { } slot && ReferenceEquals(slot.Instance, this)) slot.Instance = null;
    }

    private sealed class Slot
    {
        public T? Instance;
    }
}
