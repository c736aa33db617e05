using System.Diagnostics;
using System.Globalization;

namespace BurgerBuddies.Desktop.Diagnostics;

/// <summary>Every frame's time, for --timings and --frame-log: how long each frame took from the end of the one before
/// (the pacing's wait included, so a missed frame shows as a long one), and the CPU of the whole process and of the
/// main thread over the frames after the first <see cref="SkipFrames"/> (start-up behind). Uses nothing but the
/// runtime, so the bare window measures itself the same way.</summary>
public sealed class FrameStats
{
    public const int SkipFrames = 60;
    /// <summary>A frame longer than this is a visible hitch at 60 frames a second.</summary>
    public const double LongFrameMs = 20;

    private readonly long _start = Stopwatch.GetTimestamp();
    private long[] _ends = new long[4096];
    private long[] _work = new long[4096];
    private long[] _drawn = new long[4096];
    private long _workStart;
    private TimeSpan _processAtSkip, _mainAtSkip;
    private long _skipStamp;

    public int Count { get; private set; }

    /// <summary>The frame's own work begins (after the last frame's wait).</summary>
    public void Begin() => _workStart = Stopwatch.GetTimestamp();

    /// <summary>The frame is shown and paced: <paramref name="workEnd"/> is when its work ended, before the wait;
    /// <paramref name="drawnPixels"/> how many pixels it drew (0 where not known).</summary>
    public void End(long workEnd, long drawnPixels = 0)
    {
        if (Count == _ends.Length)
        {
            Array.Resize(ref _ends, Count * 2);
            Array.Resize(ref _work, Count * 2);
            Array.Resize(ref _drawn, Count * 2);
        }
        _drawn[Count] = drawnPixels;
        // Reading the threads' CPU takes a few ms: done before this frame's end, so the frame after is not charged for it.
        if (Count + 1 == SkipFrames) (_processAtSkip, _mainAtSkip) = (ProcessCpu(), MainThreadCpu());
        _ends[Count] = Stopwatch.GetTimestamp();
        _work[Count] = workEnd - (_workStart == 0 ? _start : _workStart);
        if (++Count == SkipFrames) _skipStamp = _ends[Count - 1];
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Frame i's time from the end of the frame before (the first from the start of the measure).</summary>
    public double FrameMs(int i) => Ms(_ends[i] - (i == 0 ? _start : _ends[i - 1]));

    public void Report(TextWriter to)
    {
        if (Count == 0) return;
        var slowest = 0;
        for (var i = 1; i < Count; i++) if (FrameMs(i) > FrameMs(slowest)) slowest = i;
        var firstSecond = FirstSecondEnd();
        var longOnes = 0;
        for (var i = firstSecond; i < Count; i++) if (FrameMs(i) > LongFrameMs) longOnes++;
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames: {Count}, slowest {FrameMs(slowest):0.0} ms (frame {slowest + 1}), over {LongFrameMs:0} ms after the first second: {longOnes} of {Count - firstSecond}"));
        if (Count <= SkipFrames) return;
        var n = Count - SkipFrames;
        var seconds = Ms(_ends[Count - 1] - _skipStamp) / 1000;
        var process = (ProcessCpu() - _processAtSkip).TotalMilliseconds / n;
        var main = (MainThreadCpu() - _mainAtSkip).TotalMilliseconds / n;
        to.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame CPU: all threads {process:0.000} ms, main thread {main:0.000} ms per frame over {n} frames after the first {SkipFrames} ({n / Math.Max(seconds, 1e-9):0.0} fps)"));
    }

    /// <summary>The first frame that ends a second or more after the first frame's end.</summary>
    private int FirstSecondEnd()
    {
        var i = 0;
        while (i < Count && Ms(_ends[i] - _ends[0]) < 1000) i++;
        return i;
    }

    /// <summary>One line per frame: its number, when it ended (s from the first frame's end), its time and its own
    /// work (ms), the pixels it drew. Null when written, else why not.</summary>
    public string? WriteLog(string path)
    {
        try
        {
            using var w = new StreamWriter(path);
            w.WriteLine("frame\tend_s\tframe_ms\twork_ms\tdrawn_px");
            for (var i = 0; i < Count; i++)
                w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{i + 1}\t{Ms(_ends[i] - _ends[0]) / 1000:0.0000}\t{FrameMs(i):0.000}\t{Ms(_work[i]):0.000}\t{_drawn[i]}"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not write the frame log {Path.GetFullPath(path)}: {e.Message}";
        }
    }

    private static TimeSpan ProcessCpu()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.TotalProcessorTime;
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or NotSupportedException)
        {
            return TimeSpan.Zero;
        }
    }

    /// <summary>The main thread's CPU time; its thread id is the process id on Linux. Zero where that cannot be read.</summary>
    private static TimeSpan MainThreadCpu()
    {
        if (!OperatingSystem.IsLinux()) return TimeSpan.Zero;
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
