using System.Diagnostics;

namespace BurgerBuddies.Desktop.Diagnostics;

/// <summary>--timings in a window: the main thread's own CPU per frame once start-up is behind it (frames after the
/// first <see cref="SkipFrames"/>), apart from the driver's and the workers' threads that the process total includes.</summary>
public sealed class MainThreadCpu
{
    public const int SkipFrames = 60;

    private TimeSpan _start;
    private long _startFrame = -1;

    public void Frame(long frames)
    {
        if (frames != SkipFrames) return;
        _start = Now();
        _startFrame = frames;
    }

    public void Report(long frames, TextWriter to)
    {
        if (_startFrame < 0 || frames <= _startFrame) return;
        var perFrame = (Now() - _start).TotalMilliseconds / (frames - _startFrame);
        to.WriteLine($"main thread: {perFrame:0.000} ms CPU per frame over {frames - _startFrame} frames");
    }

    /// <summary>The main thread's CPU time; its thread id is the process id on Linux. Zero where that cannot be read.</summary>
    private static TimeSpan Now()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            foreach (ProcessThread t in self.Threads)
                if (t.Id == Environment.ProcessId) return t.TotalProcessorTime;
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or NotSupportedException) { }
        return TimeSpan.Zero;
    }
}
