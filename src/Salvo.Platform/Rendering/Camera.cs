using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.Rendering;

/// <summary>
/// An orthographic camera looking at its position. Screen points are in pixels of the game's
/// viewport with the origin at the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = Color.Black;

    protected override void Awake() => Engine.MainCamera ??= this;

    protected override void OnDestroy()
    {
        if (Engine.MainCamera == this) Engine.MainCamera = null;
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Engine.Screen.Height;

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var size = Engine.Screen;
        float k = UnitsPerPixel;
        var c = Transform.Position;
        return new Vector3(c.X + (screen.X - size.Width / 2f) * k, c.Y + (screen.Y - size.Height / 2f) * k, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var size = Engine.Screen;
        float k = UnitsPerPixel;
        var c = Transform.Position;
        return new Vector2((world.X - c.X) / k + size.Width / 2f, (world.Y - c.Y) / k + size.Height / 2f);
    }
}
