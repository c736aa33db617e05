namespace BurgerBuddies.Desktop.Art;

/// <summary>Art that cannot be used: each line names the file and what is wrong with it.</summary>
public sealed class ArtException(IReadOnlyList<string> problems)
    : Exception("unusable art:" + Environment.NewLine + string.Join(Environment.NewLine, problems.Select(p => "  " + p)))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
