namespace BurgerBuddies.Engine.Services;

/// <summary>Keeps every line for tests and the headless host; forwards to an inner log when given. Lines may come
/// from another thread (the preferences writer), so they are kept under a lock and read as a copy.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<LogLine> lines = [];
    private readonly ILog? inner;

    public RecordingLog(ILog? inner = null)
    {
        this.inner = inner;
    }

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    public void Debug(string line)
    {
        Add(LogLevel.Debug, line);
        inner?.Debug(line);
    }

    public void Info(string line)
    {
        Add(LogLevel.Info, line);
        inner?.Info(line);
    }

    public void Warn(string line)
    {
        Add(LogLevel.Warn, line);
        inner?.Warn(line);
    }

    public void Error(string line)
    {
        Add(LogLevel.Error, line);
        inner?.Error(line);
    }

    private void Add(LogLevel level, string line)
    {
        lock (lines) lines.Add(new LogLine(level, line));
    }
}
