using System.Numerics;
using Salvo.Platform.Input;

namespace Salvo.Game.App.Script;

/// <summary>
/// One command of a play script, with the line it came from. <see cref="Number"/> is the frame
/// count, the angle in degrees or the power-up; <see cref="Point"/> a pointer position on the
/// 1080 × 1920 reference screen (origin top-left); <see cref="Argument"/> a UI path or a file name.
/// </summary>
public readonly record struct ScriptCommand(int Line, ScriptVerb Verb, float Number = 0f, Vector2 Point = default, Key Key = default,
    string Argument = "");
