using Salvo.Platform.Core;
using Salvo.Platform.Storage;

namespace Salvo.Game.Play;

/// <summary>The range of the stored shell balance, checked once as the session starts.</summary>
public static class ShellBalance
{
    /// <summary>Far above anything play can earn, and far enough below the integer limit that rewards added to it never wrap.</summary>
    public const int Most = 1_000_000_000;

    /// <summary>Brings a stored balance outside 0..<see cref="Most"/> (a damaged or edited file) into range, with one warning.</summary>
    public static void MendStored(KeyValueStore preferences)
    {
        int stored = preferences.GetInt(SetInfo.NumShell, SetInfo.DefaultShells);
        if (stored is >= 0 and <= Most) return;
        int mended = Math.Clamp(stored, 0, Most);
        Log.Warning($"The stored shell balance {stored} is out of range; it is now {mended}");
        preferences.SetInt(SetInfo.NumShell, mended);
    }
}
