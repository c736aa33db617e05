namespace BurgerBuddies.Desktop.Startup;

/// <summary>The game cannot start (broken content, missing folder); the message says what to fix. Exit code 1.</summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
