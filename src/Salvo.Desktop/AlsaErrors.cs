using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salvo.Desktop;

/// <summary>
/// On Linux without a sound card, ALSA prints a screenful of configuration errors to stderr while
/// the device is probed. Its error printer is swapped for one that drops them during the probe;
/// the outcome is logged once, by us.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> setHandler;

    public static void Mute()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)) return;
        setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
        setHandler(&Ignore);
    }

    /// <summary>Puts ALSA's own printer back (a null handler), so later errors reach stderr as usual.</summary>
    public static void Unmute()
    {
        if (setHandler is not null) setHandler(null);
    }

    // The real handler is variadic; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
