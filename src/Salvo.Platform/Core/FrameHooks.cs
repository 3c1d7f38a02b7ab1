using System.Reflection;

namespace Salvo.Platform.Core;

/// <summary>
/// Which per-frame hooks each component type overrides, found by reflection once per type and
/// kept per engine, so the frame loop calls only components that have per-frame work.
/// </summary>
internal sealed class FrameHooks
{
    private readonly Dictionary<Type, ComponentHook> known = new();

    /// <summary><see cref="ComponentHook.Update"/> and <see cref="ComponentHook.LateUpdate"/>, as far as <paramref name="type"/> overrides them.</summary>
    public ComponentHook Of(Type type)
    {
        if (known.TryGetValue(type, out var hooks)) return hooks;
        hooks = ComponentHook.None;
        if (Overrides(type, nameof(ComponentHook.Update))) hooks |= ComponentHook.Update;
        if (Overrides(type, nameof(ComponentHook.LateUpdate))) hooks |= ComponentHook.LateUpdate;
        known[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is { } method
        && method.GetBaseDefinition().DeclaringType == typeof(Component)
        && method.DeclaringType != typeof(Component);
}
