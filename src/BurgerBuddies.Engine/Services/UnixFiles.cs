using System.Runtime.InteropServices;

namespace BurgerBuddies.Engine.Services;

/// <summary>What .NET does not say about a file on Unix: whether it is a regular file (a FIFO or a device would
/// hang or flood a reader), whether an open file is still the one at its path, and how to flush a folder so a
/// rename survives a power cut.</summary>
public static unsafe partial class UnixFiles
{
    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x0001, StatxIno = 0x0100;
    private const int StatxModeOffset = 28, StatxInoOffset = 32, StatxDevOffset = 136;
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

    /// <summary>True when the open file is the one the path names now (same device and inode); false when the
    /// path is gone or names another file. Off Linux it cannot tell and says true.</summary>
    public static bool IsSameFile(Microsoft.Win32.SafeHandles.SafeFileHandle handle, string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            byte* open = stackalloc byte[256];
            byte* named = stackalloc byte[256];
            if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxIno, open) != 0) return true;
            if (Statx(AtFdCwd, path, 0, StatxIno, named) != 0) return false;
            return *(ulong*)(open + StatxInoOffset) == *(ulong*)(named + StatxInoOffset)
                && *(ulong*)(open + StatxDevOffset) == *(ulong*)(named + StatxDevOffset);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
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
