namespace Salvo.Platform.Core;

/// <summary>Size in pixels of the game's viewport (the letterboxed area on the desktop).</summary>
public readonly record struct ScreenSize(int Width, int Height);
