/*
 * Snapshot of the pointer, built by PointerInput.GetTouch; later input leaves it unchanged.
 */
using System.Numerics;

namespace Salvo.Platform.Input;

/// <summary>
/// GetTouch passes FingerId 0; Position is in bottom-left viewport pixels.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
