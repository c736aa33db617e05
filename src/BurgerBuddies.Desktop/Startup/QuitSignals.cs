using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>SIGTERM and SIGINT (Ctrl+C, a logout, a session manager) ask the game to quit like closing the window:
/// the frame ends, audio and the window close, and the exit code is 0. Progress is written on every change, so
/// nothing is waiting to be saved.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    private QuitSignals(Action quit, ILog log)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsBrowser()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true; // no abrupt end: the loop notices and closes things in order
                log.Info($"stopping ({context.Signal})");
                quit();
            }));
        }
    }

    public static QuitSignals Register(Action quit, ILog log) => new(quit, log);

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
