using System.Collections.Immutable;

namespace Salvo.Platform.Rendering;

/// <summary>The CRC-32 of zip and PNG (reflected polynomial 0xEDB88320), table-driven.</summary>
public static class Crc32
{
    private static readonly ImmutableArray<uint> Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> bytes) => Append(0xFFFFFFFFu, bytes) ^ 0xFFFFFFFFu;

    /// <summary>Carries a running register over <paramref name="bytes"/>; start at all ones, finish with an xor of all ones.</summary>
    public static uint Append(uint register, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) register = Table[(int)((register ^ b) & 0xFF)] ^ (register >> 8);
        return register;
    }

    private static ImmutableArray<uint> BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return [.. table];
    }
}
