/*
 * Pairs bytes with an error; a default value, lacking both, has not succeeded.
 */
namespace Salvo.Platform.Storage;

public readonly record struct AssetReadResult(byte[]? Bytes, string? Error)
{
    public bool Succeeded => Error is null && Bytes is not null;
}
