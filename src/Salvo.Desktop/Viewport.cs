using System.Numerics;

namespace Salvo.Desktop;

/// <summary>
/// The game's portrait area inside the window, in window pixels from the top-left: the largest
/// 9:16 rectangle that fits, centred, with bars filling the rest.
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return default;
        // Compare cross-multiplied so exact 9:16 windows never lose a pixel to rounding.
        bool heightLimited = (long)windowWidth * AspectHeight >= (long)windowHeight * AspectWidth;
        int width = heightLimited ? (int)((long)windowHeight * AspectWidth / AspectHeight) : windowWidth;
        int height = heightLimited ? windowHeight : (int)((long)windowWidth * AspectHeight / AspectWidth);
        if (width <= 0 || height <= 0) return default;
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (top-left origin, y down) as the game sees it: from the viewport's bottom-left, y up.</summary>
    public Vector2 WindowToGame(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>A game point (viewport bottom-left origin, y up) in window pixels (top-left origin, y down).</summary>
    public Vector2 GameToWindow(Vector2 game) => new(X + game.X, Y + Height - game.Y);
}
