using BurgerBuddies.Desktop.Diagnostics;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>Reading the content leaves about 25 MB of short-lived objects (YAML, XML and SVG parsing) where the
/// collector's first budget, sized by the CPU's cache, is about as big: uncollected, all of it is still resident at the
/// first frame's peak. So once the reading is done, one full collection that also gives the freed memory back, while
/// the main thread is still waiting for the window (in the driver, so the collection holds nothing up). A window that
/// is open first skips it: the first frame would wait for it.</summary>
public sealed class LoadingGarbage
{
    private int _windowOpen;

    private LoadingGarbage() { }

    public static LoadingGarbage CollectAfter(Task reading)
    {
        var garbage = new LoadingGarbage();
        reading.ContinueWith(_ =>
        {
            if (Volatile.Read(ref garbage._windowOpen) == 0)
            {
                using var phase = StartupTimings.Phase("the reading's garbage collected (the window still opening)");
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return garbage;
    }

    public void WindowOpened() => Volatile.Write(ref _windowOpen, 1);
}
