namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Info to standard output, warnings and errors to standard error, so a script can keep the
/// game's chatter apart from its trouble. Debug lines (ad requests the desktop never shows, start-up
/// marks) only with BURGERBUDDIES_DEBUG set: a parent starting the game from a terminal never sees them.
/// </summary>
public sealed class ConsoleLog : ILog
{
    public const string DebugVariable = "BURGERBUDDIES_DEBUG";
    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly bool debug;

    public ConsoleLog()
        : this(Console.Out, Console.Error, !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DebugVariable)))
    {
    }

    public ConsoleLog(TextWriter output, TextWriter errors, bool debug = false)
    {
        this.output = output;
        this.errors = errors;
        this.debug = debug;
    }

    public void Debug(string line)
    {
        if (debug) output.WriteLine($"[debug] {line}");
    }

    public void Info(string line) => output.WriteLine($"[info] {line}");

    public void Warn(string line) => errors.WriteLine($"[warn] {line}");

    public void Error(string line) => errors.WriteLine($"[error] {line}");
}
