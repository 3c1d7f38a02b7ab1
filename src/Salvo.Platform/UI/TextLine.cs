namespace Salvo.Platform.UI;

/// <summary>
/// One laid-out line: its characters [<see cref="Start"/>, <see cref="End"/>), then the separators
/// up to <see cref="Next"/> (a line break), and its width in pixels without trailing spaces.
/// </summary>
internal readonly record struct TextLine(int Start, int End, int Next, float Width);
