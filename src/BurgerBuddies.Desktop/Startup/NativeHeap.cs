using System.Runtime.InteropServices;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>glibc's allocator raises the size from which it maps a block on its own each time such a block is freed (up
/// to 32 MB): once the first big picture or font atlas is freed, later ones come from the heap, and what they leave
/// there stays resident (about 5 MB at the first frame). Fixed at 1 MB, blocks that big are mapped, and given back when
/// freed; the heap's top is trimmed once 16 MB are free there, about where glibc's own rule ends up anyway. And two
/// heaps for all threads rather than one per thread that ever allocated (up to eight per core), each keeping its own
/// free memory: the workers of the start-up are many, but allocate little. Another C library is left as it is.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8; // M_TRIM_THRESHOLD, ... (malloc.h)

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    public static void ReturnBigBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(MmapThreshold, 1 << 20);
            _ = MallOpt(TrimThreshold, 16 << 20);
            _ = MallOpt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // not glibc: its own rules stand
        }
    }
}
