/*
 * Center is the zero value, so a default TextAlign centres text.
 */
namespace Salvo.Platform.Rendering;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
