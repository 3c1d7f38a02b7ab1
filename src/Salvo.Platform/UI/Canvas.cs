using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Platform.UI;

/// <summary>
/// The root of a screen-space UI, on a root object. It is laid out for a 1080 x 1920 reference
/// screen and scaled uniformly to the viewport's height, so one canvas unit is
/// <see cref="Scale"/> viewport pixels and the canvas is 1920 units tall at any window size
/// (its width follows the viewport's shape). Canvas space has its origin at the bottom-left, y up.
/// Higher <see cref="SortOrder"/> draws on top and takes taps first; ties keep creation order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    /// <summary>
    /// A UI picture painted at this many pixels per unit shows one pixel per canvas unit (the
    /// game's UI art is painted so); in general a sprite pixel covers this over the sprite's own
    /// pixels per unit of the canvas.
    /// </summary>
    public const float ReferencePixelsPerUnit = 1f;

    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) Engine.UI.SortCanvases();
        }
    }

    /// <summary>Viewport pixels per canvas unit.</summary>
    public float Scale => Engine.Screen.Height > 0 ? Engine.Screen.Height / ReferenceHeight : 0f;

    /// <summary>The canvas in canvas units: 1920 tall, as wide as the viewport's shape makes it.</summary>
    public Vector2 Size => Scale > 0f ? new Vector2(Engine.Screen.Width / Scale, ReferenceHeight) : Vector2.Zero;

    internal UiRect RootRect => new(0f, 0f, Size.X, Size.Y);

    internal long Sequence { get; private set; }

    protected override void OnEnable()
    {
        Sequence = GameObject.Id;
        Engine.UI.Add(this);
    }

    protected override void OnDisable() => Engine.UI.Remove(this);
}
