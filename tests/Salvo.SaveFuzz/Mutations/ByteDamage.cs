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

    /// <summary>
    /// Flips a few bytes, each into a byte of another kind: a letter or digit turned into another
    /// letter or digit can leave a value a player could have saved (a 2 for a 7), which no reader
    /// can tell from damage.
    /// </summary>
    public static string FlipBytes(DamageSite site)
    {
        var bytes = site.Bytes();
        int flips = site.Random.Next(1, MostFlips + 1);
        var at = new List<int>();
        for (int k = 0; k < flips && bytes.Length > 0; k++)
        {
            int index = site.Random.Next(bytes.Length);
            byte flipped;
            do flipped = (byte)(bytes[index] ^ site.Random.Next(1, 256));
            while (char.IsAsciiLetterOrDigit((char)bytes[index]) && char.IsAsciiLetterOrDigit((char)flipped));
            bytes[index] = flipped;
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
