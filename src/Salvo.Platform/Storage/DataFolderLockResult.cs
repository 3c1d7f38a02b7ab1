/*
 * The lock is held after Acquired alone; the others hold nothing.
 */
namespace Salvo.Platform.Storage;

public enum DataFolderLockResult
{
    Acquired,
    HeldElsewhere,
    Unusable,
}
