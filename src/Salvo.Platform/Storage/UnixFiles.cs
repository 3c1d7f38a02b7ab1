using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Salvo.Platform.Storage;

/// <summary>
/// The system calls that open a file without blocking and say what a path or an opened descriptor is.
/// Opening a named pipe blocks until a peer opens its other end, and a device may read without end,
/// so nothing but a regular file is handed on. Linux asks statx, whose layout is the same on every
/// architecture; macOS asks stat and fstat in their 64-bit-inode layout (st_mode at offset 4),
/// which could not be tried here. A system without these calls throws
/// <see cref="DllNotFoundException"/> or <see cref="EntryPointNotFoundException"/>.
/// </summary>
internal static class UnixFiles
{
    public const int NoSuchEntry = 2;
    /// <summary>ENXIO: what opening a pipe for writing gives while nothing reads it.</summary>
    public const int NoReader = 6;
    public const int IsAFolder = 21;
    private const int NotAFolder = 20;

    private const int AtCurrentFolder = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 1;
    private const int StatusBytes = 256;
    private const int LinuxModeOffset = 28;
    private const int MacModeOffset = 4;

    private const int WriteOnly = 1;
    private const int LinuxAppend = 0x400, LinuxNonBlocking = 0x800, LinuxCloseOnExec = 0x80000, LinuxNoTerminal = 0x100;
    private const int MacAppend = 0x8, MacNonBlocking = 0x4, MacCloseOnExec = 0x1000000, MacNoTerminal = 0x20000;

    public static bool Supported =>
        OperatingSystem.IsLinux() || (OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.X64);

    /// <summary>What <paramref name="path"/> names, its links followed; null when the system does not say (opening it tells why).</summary>
    public static FileKind? KindAt(string path)
    {
        byte[] status = new byte[StatusBytes];
        int result = OperatingSystem.IsLinux() ? Statx(AtCurrentFolder, path, 0, StatxType, status)
            : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? MacStat(path, status) : MacStat64(path, status);
        if (result == 0) return KindOf(status);
        return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? FileKind.Missing : null;
    }

    /// <summary>
    /// Opens an existing entry for reading, or for appending, without waiting for a pipe's peer.
    /// Nothing is created here: open's mode argument is variadic, which macOS on arm64 passes where a
    /// plain declaration does not put it.
    /// </summary>
    public static SafeFileHandle? Open(string path, bool append, out int error)
    {
        int flags = OperatingSystem.IsLinux()
            ? (append ? WriteOnly | LinuxAppend : 0) | LinuxNonBlocking | LinuxCloseOnExec | LinuxNoTerminal
            : (append ? WriteOnly | MacAppend : 0) | MacNonBlocking | MacCloseOnExec | MacNoTerminal;
        int descriptor = OpenFile(path, flags);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>What the opened descriptor is: the path may have changed since it was checked.</summary>
    public static FileKind KindOf(SafeFileHandle handle)
    {
        byte[] status = new byte[StatusBytes];
        int descriptor = (int)handle.DangerousGetHandle();
        int result = OperatingSystem.IsLinux() ? Statx(descriptor, "", AtEmptyPath, StatxType, status)
            : RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? MacFstat(descriptor, status) : MacFstat64(descriptor, status);
        return result == 0 ? KindOf(status) : FileKind.Unknown;
    }

    public static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static FileKind KindOf(byte[] status) =>
        (BitConverter.ToUInt16(status, OperatingSystem.IsLinux() ? LinuxModeOffset : MacModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int MacStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int MacFstat(int descriptor, [Out] byte[] status);

    // macOS on x64 keeps the old layout under the plain names.
    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    private static extern int MacStat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int MacFstat64(int descriptor, [Out] byte[] status);
}
