using System.Runtime.InteropServices;

namespace Salvo.Platform.Tests.Storage;

/// <summary>Makes named pipes (Unix only), the entries that block whoever opens them until a peer comes.</summary>
internal static class NamedPipe
{
    public static string Make(string path)
    {
        // Thrown rather than asserted, so tools that are no test project can make pipes too.
        if (MakeFifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path} failed with {Marshal.GetLastPInvokeError()}");
        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
