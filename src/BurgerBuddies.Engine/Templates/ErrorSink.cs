namespace BurgerBuddies.Engine.Templates;

/// <summary>Collects the errors of a whole load, so that one run reports them all.
/// A repeated node reports the same fault once, not once per copy.</summary>
internal sealed class ErrorSink
{
    private readonly List<TemplateError> _errors = [];
    private readonly HashSet<(string, int, int, string)> _seen = [];

    public int Count => _errors.Count;

    public IReadOnlyList<TemplateError> All => _errors;

    public void Add(TemplateError error)
    {
        if (_seen.Add((error.File, error.Line, error.Column, error.Message))) _errors.Add(error);
    }

    public void Add(string file, int line, int column, string objectPath, string message) =>
        Add(new TemplateError(file, line, column, objectPath, message));

    public void ThrowIfAny()
    {
        if (_errors.Count == 0) return;
        var sorted = _errors
            .OrderBy(e => e.File, StringComparer.Ordinal)
            .ThenBy(e => e.Line)
            .ThenBy(e => e.Column)
            .ToArray();
        throw new TemplateException(sorted);
    }
}
