namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Info to standard output, warnings and errors to standard error, so a script can keep the
/// game's chatter apart from its trouble.
/// </summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter output;
    private readonly TextWriter errors;

    public ConsoleLog()
        : this(Console.Out, Console.Error)
    {
    }

    public ConsoleLog(TextWriter output, TextWriter errors)
    {
        this.output = output;
        this.errors = errors;
    }

    public void Info(string line) => output.WriteLine($"[info] {line}");

    public void Warn(string line) => errors.WriteLine($"[warn] {line}");

    public void Error(string line) => errors.WriteLine($"[error] {line}");
}
