namespace Salvo.Desktop;

/// <summary>A TrueType font read into memory: its bytes and the file type the font loader asks for (".ttf", ".otf").</summary>
public sealed record FontFile(string Path, byte[] Data, string Type);
