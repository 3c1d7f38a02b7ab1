namespace GameCenter;

/// <summary>
/// The room the data folder has for downloads. Whatever a server lists, and however well its files
/// match their digests, the folder stays under <see cref="BudgetBytes"/>: a download may take only
/// what is left after the files already there and the room the downloads under way hold, each of
/// which holds its whole cap until it ends.
/// </summary>
public sealed class DownloadRoom
{
    public const long BudgetBytes = 40L << 20;

    private static readonly EnumerationOptions EveryFile = new()
    {
        RecurseSubdirectories = true,
        // A link in the folder is not followed: what it leads to is not the game's to count.
        AttributesToSkip = FileAttributes.ReparsePoint,
        IgnoreInaccessible = true,
    };

    private long held;

    /// <summary>The bytes of the regular files under <paramref name="root"/>; off the main thread, it reads the folder.</summary>
    public static long Used(string root)
    {
        long bytes = 0;
        try
        {
            foreach (var file in new DirectoryInfo(root).EnumerateFiles("*", EveryFile)) bytes += file.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be read through counts as full.
            return BudgetBytes;
        }
        return bytes;
    }

    /// <summary>
    /// Holds room for a download of up to <paramref name="wanted"/> bytes beside the
    /// <paramref name="used"/> bytes of the folder: all of it when there is that much; else, with no
    /// other download under way, what is left. 0 when the download must wait for the others to end
    /// (<see cref="IsHolding"/>) or, with none under way, when the folder is full.
    /// </summary>
    public long Take(long used, long wanted)
    {
        long left = BudgetBytes - used - held;
        long taken = left >= wanted ? wanted : held == 0 ? Math.Max(left, 0) : 0;
        held += taken;
        return taken;
    }

    /// <summary>Whether downloads under way hold room, which they give back as they end.</summary>
    public bool IsHolding => held > 0;

    /// <summary>How many downloads have given their room back: a change means there may be room again.</summary>
    public int Given { get; private set; }

    /// <summary>Gives back what <see cref="Take"/> held, once its download has ended (its file, if kept, now counts in the folder).</summary>
    public void Give(long taken)
    {
        held -= taken;
        Given++;
    }
}
