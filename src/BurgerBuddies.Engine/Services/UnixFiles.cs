using System.Runtime.InteropServices;

namespace BurgerBuddies.Engine.Services;

/// <summary>The two things .NET does not say about a file on Unix: whether it is a regular file (a FIFO or a
/// device would hang or flood a reader), and how to flush a folder so a rename survives a power cut.</summary>
internal static unsafe partial class UnixFiles
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x0001;
    private const int StatxModeOffset = 28;
    private const int FileTypeMask = 0xF000, RegularFile = 0x8000;

    /// <summary>True for a regular file (links followed); false for a FIFO, socket, device or folder.
    /// Off Linux, where statx is missing, any existing file counts.</summary>
    public static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path);
        try
        {
            byte* buffer = stackalloc byte[256];
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return File.Exists(path);
            int mode = *(ushort*)(buffer + StatxModeOffset);
            return (mode & FileTypeMask) == RegularFile;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path);
        }
    }

    /// <summary>Flushes a folder's entries to disk; best effort, and a no-op where folders cannot be opened.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(folder, 0);
            if (fd < 0) return;
            _ = Fsync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
