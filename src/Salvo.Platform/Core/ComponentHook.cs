namespace Salvo.Platform.Core;

/// <summary>The hooks the engine calls on a component; flags, so a component can note which of them have failed.</summary>
[Flags]
public enum ComponentHook
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    OnDisable = 1 << 5,
    OnDestroy = 1 << 6,
    OnApplicationQuit = 1 << 7,
    OnApplicationPause = 1 << 8,
    OnContactBegin = 1 << 9,
    OnContactEnd = 1 << 10,
    OnTriggerEnter = 1 << 11,
    OnTriggerExit = 1 << 12,
}
