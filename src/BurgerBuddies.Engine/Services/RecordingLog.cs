namespace BurgerBuddies.Engine.Services;

/// <summary>Keeps every line for tests and the headless host; forwards to an inner log when given.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<LogLine> lines = [];
    private readonly ILog? inner;

    public RecordingLog(ILog? inner = null)
    {
        this.inner = inner;
    }

    public IReadOnlyList<LogLine> Lines => lines;

    public void Debug(string line)
    {
        lines.Add(new LogLine(LogLevel.Debug, line));
        inner?.Debug(line);
    }

    public void Info(string line)
    {
        lines.Add(new LogLine(LogLevel.Info, line));
        inner?.Info(line);
    }

    public void Warn(string line)
    {
        lines.Add(new LogLine(LogLevel.Warn, line));
        inner?.Warn(line);
    }

    public void Error(string line)
    {
        lines.Add(new LogLine(LogLevel.Error, line));
        inner?.Error(line);
    }
}
