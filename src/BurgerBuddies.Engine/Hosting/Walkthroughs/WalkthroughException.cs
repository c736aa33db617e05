namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

/// <summary>A broken walkthrough file (every error found in it) or a step that could not be played.</summary>
public sealed class WalkthroughException : Exception
{
    public WalkthroughException(string message) : this([message])
    {
    }

    public WalkthroughException(IReadOnlyList<string> errors) : base(string.Join(Environment.NewLine, errors)) => Errors = errors;

    public WalkthroughException() : this("walkthrough failed")
    {
    }

    public WalkthroughException(string message, Exception inner) : base(message, inner) => Errors = [message];

    public IReadOnlyList<string> Errors { get; } = [];
}
