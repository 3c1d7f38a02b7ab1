namespace Salvo.Platform.Storage;

/// <summary>What a path names, as far as reading it is concerned.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    NamedPipe,
    Device,
    Socket,
    /// <summary>Something the system would not name, or that this system cannot tell from a pipe or device.</summary>
    Unknown,
}
