using System.Runtime.InteropServices;

namespace Salvo.Platform.Tests.Storage;

/// <summary>Makes named pipes (Unix only), the entries that block whoever opens them until a peer comes.</summary>
internal static class NamedPipe
{
    public static string Make(string path)
    {
        Assert.True(MakeFifo(path, 0x1B6) == 0, $"mkfifo {path} failed with {Marshal.GetLastPInvokeError()}");
        return path;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
