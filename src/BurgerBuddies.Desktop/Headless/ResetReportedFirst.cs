using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Headless;

/// <summary>The game's log in a headless run that resets the progress: its first line waits until the reset is on
/// disk. The writer reports the reset from its own thread, and a fast run could otherwise log its album first.</summary>
internal sealed class ResetReportedFirst(ILog inner, JsonFilePreferences progress) : ILog
{
    private volatile bool _reported;

    /// <summary>Developer lines are seldom shown and many: they keep no order with the reset.</summary>
    public void Debug(string line) => inner.Debug(line);

    public void Info(string line)
    {
        WaitForReset();
        inner.Info(line);
    }

    public void Warn(string line)
    {
        WaitForReset();
        inner.Warn(line);
    }

    public void Error(string line)
    {
        WaitForReset();
        inner.Error(line);
    }

    private void WaitForReset()
    {
        if (_reported) return;
        progress.Flush(GameSession.SavePatience);
        _reported = true;
    }
}
