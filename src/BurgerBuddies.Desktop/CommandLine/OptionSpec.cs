namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>One row of the option table: a flag, or an option with a value that <see cref="Apply"/> parses.
/// <see cref="Letter"/> is the one-letter spelling some options also answer to (-h).</summary>
public sealed record OptionSpec(string Name, string? ValueName, string Help, Action<Options, string> Apply, string? Letter = null)
{
    public bool TakesValue => ValueName is not null;
}
