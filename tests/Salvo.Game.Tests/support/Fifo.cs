using System.Runtime.InteropServices;

namespace Salvo.Game.Tests.Support;

/// <summary>Named pipes for the tests that put one where the game expects a file.</summary>
public static class Fifo
{
    private const int ReadWriteForOwner = 0x180;

    public static void Make(string path)
    {
        if (MakeFifo(path, ReadWriteForOwner) != 0)
            throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
