using System.Text;

namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>--help, wrapped to a plain 80-column terminal: each option's text in a column of its own.</summary>
public static class HelpText
{
    public const int Columns = 80;
    private const int Indent = 2, OptionColumn = 24;

    /// <summary>The command as a player types it: the installers put a lower-case `burgerbuddies` on Linux's PATH;
    /// elsewhere the program keeps its own name.</summary>
    public static string Command => OperatingSystem.IsLinux() ? "burgerbuddies" : "BurgerBuddies";

    public static string Build()
    {
        var text = new StringBuilder();
        text.AppendLine("Burger Buddies: make a burger in six stages and feed it to a hungry friend.");
        text.AppendLine();
        text.AppendLine($"usage: {Command} [options]");
        text.AppendLine();
        foreach (var spec in OptionTable.All)
        {
            var name = spec.Letter is null ? spec.Name : $"{spec.Letter}, {spec.Name}";
            var left = new string(' ', Indent) + (spec.TakesValue ? $"{name} {spec.ValueName}" : name);
            var lines = Wrap(spec.Help, Columns - OptionColumn);
            // A name too long for its column gets the text on the lines below it.
            if (left.Length >= OptionColumn) text.AppendLine(left);
            else text.Append(left.PadRight(OptionColumn)).AppendLine(lines[0]);
            foreach (var line in left.Length >= OptionColumn ? lines : lines.Skip(1))
                text.Append(' ', OptionColumn).AppendLine(line);
        }
        text.AppendLine();
        text.AppendLine("Exit codes: 0 done, 1 error, 2 bad command line.");
        return text.ToString();
    }

    /// <summary>Words into lines of at most <paramref name="width"/> characters (a longer word stands alone).</summary>
    public static IReadOnlyList<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        lines.Add(line.ToString());
        return lines;
    }
}
