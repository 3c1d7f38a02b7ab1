namespace Salvo.Game.Play;

/// <summary>How copying a packaged file into the writable folder went.</summary>
public enum PackageCopy
{
    Copied,
    /// <summary>The package has no such file (or it cannot be read): there is nothing to play from.</summary>
    NotPackaged,
    /// <summary>The copy could not be written (a full disk): the packaged file can still be read as it ships.</summary>
    NotWritten,
}
