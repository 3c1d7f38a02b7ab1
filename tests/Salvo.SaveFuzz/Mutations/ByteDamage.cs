namespace Salvo.SaveFuzz.Mutations;

/// <summary>Damage to the bytes of a file that stays where it is: emptied, cut short, flipped, grown huge.</summary>
internal static class ByteDamage
{
    public const long HugeBytes = 50L * 1024 * 1024;
    private const int MostFlips = 8;

    public static string EmptyObject(DamageSite site)
    {
        site.Write("{}");
        return "{}";
    }

    public static string Empty(DamageSite site)
    {
        site.Write([]);
        return "0 bytes";
    }

    public static string Truncate(DamageSite site)
    {
        var bytes = site.Bytes();
        int keep = site.Random.Next(bytes.Length);
        site.Write(bytes[..keep]);
        return $"cut to {keep} of {bytes.Length} bytes";
    }

    public static string FlipBytes(DamageSite site)
    {
        var bytes = site.Bytes();
        int flips = site.Random.Next(1, MostFlips + 1);
        var at = new List<int>();
        for (int k = 0; k < flips && bytes.Length > 0; k++)
        {
            int index = site.Random.Next(bytes.Length);
            bytes[index] ^= (byte)site.Random.Next(1, 256);
            at.Add(index);
        }
        site.Write(bytes);
        return "bytes flipped at " + string.Join(',', at);
    }

    /// <summary>The file's own text followed by zeros (a sparse file) or by spaces, to 50 MB.</summary>
    public static string Huge(DamageSite site)
    {
        var bytes = site.Bytes();
        bool spaces = site.Random.Next(2) == 0;
        site.Touch();
        using var stream = new FileStream(site.Path, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        if (spaces)
        {
            var block = new byte[1024 * 1024];
            Array.Fill(block, (byte)' ');
            while (stream.Length + block.Length <= HugeBytes) stream.Write(block);
        }
        stream.SetLength(HugeBytes);
        return $"grown to {HugeBytes} bytes with {(spaces ? "spaces" : "zeros")} after its text";
    }
}
