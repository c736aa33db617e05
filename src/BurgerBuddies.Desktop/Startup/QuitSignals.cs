using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>SIGTERM and SIGINT (Ctrl+C, a logout, a session manager) ask the game to quit like closing the window:
/// the frame ends, the last progress is written, audio and the window close, and the exit code is 0. A stop
/// always works: a second signal ends the game at once, and so does the first when the game has not stopped
/// within <see cref="Grace"/> (stuck in a call that does not return).</summary>
public sealed class QuitSignals : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(8);

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _signals;

    private QuitSignals(Action quit, ILog log)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsBrowser()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref _signals) > 1) return; // not cancelled: the system ends the process
                context.Cancel = true; // no abrupt end: the loop notices and closes things in order
                // First, before anything that could block (a console nobody reads).
                new Thread(() => Insist(log)) { IsBackground = true, Name = "stop watchdog" }.Start();
                quit();
                log.Info($"stopping ({context.Signal})");
            }));
        }
    }

    /// <summary>Writes what is left of the progress before a stop that had to be forced.</summary>
    public Action? BeforeForcedExit { get; set; }

    public static QuitSignals Register(Action quit, ILog log) => new(quit, log);

    private void Insist(ILog log)
    {
        Thread.Sleep(Grace);
        log.Warn($"the game did not stop within {Grace.TotalSeconds:0} s of the signal; ending it now");
        BeforeForcedExit?.Invoke();
        Environment.Exit(1);
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
