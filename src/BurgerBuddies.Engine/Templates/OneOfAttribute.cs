namespace BurgerBuddies.Engine.Templates;

/// <summary>Marks a string (or string list) field that holds names from a fixed list, such as the foods of a table.
/// The loader refuses any other name with the file and line, so a typo in content is found when it is made.</summary>
/// <param name="names">The names allowed, space apart (a constant, so the list lives beside the code that keeps it).</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OneOfAttribute(string names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
