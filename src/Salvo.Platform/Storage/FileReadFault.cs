namespace Salvo.Platform.Storage;

/// <summary>Why a file was not read.</summary>
public enum FileReadFault
{
    None,
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>Something is there that the game does not read: not a regular file, a link out of its folder, or too large.</summary>
    Refused,
    /// <summary>The system could not open or read it.</summary>
    Failed,
}
