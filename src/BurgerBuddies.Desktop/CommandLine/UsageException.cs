namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>The command line asked for something that cannot be done; the program exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}
