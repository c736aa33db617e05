namespace BurgerBuddies.Engine.Templates;

/// <summary>Content that cannot be loaded; the message lists every error, one per line.</summary>
public sealed class TemplateException : Exception
{
    public TemplateException(IReadOnlyList<TemplateError> errors)
        : base(string.Join('\n', errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<TemplateError> Errors { get; }
}
