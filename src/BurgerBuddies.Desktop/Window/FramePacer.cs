using System.Diagnostics;

namespace BurgerBuddies.Desktop.Window;

/// <summary>Holds the loop to a frame rate by sleeping. raylib's own limit spins through the last 5% of every frame
/// (about 0.8 ms of a core at 60 fps, more than the game's whole frame); a sleep costs nothing. Deadlines are absolute,
/// so a sleep that overshoots is made up on the next frame; a loop that falls behind starts afresh instead of racing.</summary>
public sealed class FramePacer(int framesPerSecond)
{
    private readonly long _period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
    private long _next = Stopwatch.GetTimestamp();

    public void Wait()
    {
        _next += _period;
        var now = Stopwatch.GetTimestamp();
        if (now > _next + _period)
        {
            _next = now;
            return;
        }
        while (_next - now > 0)
        {
            var ms = (_next - now) * 1000.0 / Stopwatch.Frequency;
            Thread.Sleep(ms >= 2 ? (int)ms - 1 : 1);
            now = Stopwatch.GetTimestamp();
        }
    }
}
