using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Game.Mechanics;

/// <summary>Reads the pointer for aiming and firing; disabled while no turn may be played.</summary>
public sealed class InputManager : Component
{
    public static InputManager Instance =>
        Engine.Current.FindSingleton<InputManager>() ?? throw new InvalidOperationException("The scene has no InputManager.");

    /// <summary>The stored aim point; y −5 means no aim has been taken.</summary>
    public Vector3 mousePos;
    public bool isEnableInput;

    public void EnableInput(bool enable) => isEnableInput = enable;
}
