using System.Runtime.InteropServices;

namespace Salvo.SaveFuzz.Mutations;

/// <summary>Makes a named pipe (a FIFO): opening it for reading waits for a writer that never comes.</summary>
internal static partial class NamedPipe
{
    private const uint ReadWriteForAll = 0x1B6; // 0666

    public static void Make(string path)
    {
        if (MakeFifo(path, ReadWriteForAll) != 0)
            throw new IOException($"mkfifo '{path}' failed with error {Marshal.GetLastPInvokeError()}");
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MakeFifo(string path, uint mode);
}
