using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Soak;

/// <summary>Passes warnings and errors on and drops the chatter (ad requests, "Awake Called") of thousands of presses.</summary>
public sealed class QuietLog(ILog inner) : ILog
{
    public int Warnings { get; private set; }

    public void Debug(string line) { }

    public void Info(string line) { }

    public void Warn(string line)
    {
        Warnings++;
        inner.Warn(line);
    }

    public void Error(string line) => inner.Error(line);
}
