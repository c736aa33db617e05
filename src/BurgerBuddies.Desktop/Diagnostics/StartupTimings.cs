using System.Collections.Concurrent;
using System.Diagnostics;

namespace BurgerBuddies.Desktop.Diagnostics;

/// <summary>--timings: when each start-up phase began and ended, from the process start, on which thread.
/// Off (and free) unless asked for; phases run on several threads, so it is one shared recorder.</summary>
public static class StartupTimings
{
    private sealed record Span(string Phase, double Start, double End, bool Main);

    private static readonly ConcurrentQueue<Span> Spans = new();
    private static Stopwatch? _clock;
    private static double _before;
    private static int _mainThread;

    public static bool Enabled => _clock is not null;

    public static void Enable()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        // Runtime start-up before Main: the time from the process start to now.
        using var self = Process.GetCurrentProcess();
        _before = (DateTime.Now - self.StartTime).TotalMilliseconds;
        _clock = Stopwatch.StartNew();
        Spans.Enqueue(new Span("runtime start until Main", 0, _before, true));
    }

    /// <summary>Records the phase when the returned scope ends (nothing when timings are off).</summary>
    public static Scope Phase(string name) => new(name, Now());

    public static void Print(TextWriter to)
    {
        if (!Enabled) return;
        to.WriteLine("start-up phases (ms from the process start):");
        foreach (var s in Spans.OrderBy(s => s.Start).ThenBy(s => s.End))
            to.WriteLine($"  {s.Start,7:0.0} .. {s.End,7:0.0}  {s.End - s.Start,6:0.0}  {(s.Main ? "main  " : "worker")}  {s.Phase}");
        // Start-up is over: later frames record nothing.
        _clock = null;
    }

    private static double Now() => _clock is { } c ? _before + c.Elapsed.TotalMilliseconds : 0;

    public readonly struct Scope(string name, double start) : IDisposable
    {
        public void Dispose()
        {
            if (!Enabled) return;
            Spans.Enqueue(new Span(name, start, Now(), Environment.CurrentManagedThreadId == _mainThread));
        }
    }
}
