namespace Salvo.Desktop;

/// <summary>The game's float colours as the 8-bit colours raylib draws with.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Salvo.Platform.Rendering.Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
