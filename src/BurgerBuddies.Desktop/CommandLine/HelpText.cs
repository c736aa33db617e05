/*
 * Builds the --help text from the rows of OptionTable, so an option added there is listed without
 * a change here.
 */
using System.Text;

namespace BurgerBuddies.Desktop.CommandLine;

public static class HelpText
{
    public static string Build()
    {
        var text = new StringBuilder();
        text.AppendLine("Burger Buddies: make a burger in six stages and feed it to a hungry friend.");
        text.AppendLine();
        text.AppendLine("usage: BurgerBuddies [options]");
        text.AppendLine();
        foreach (var spec in OptionTable.All)
        {
            // PadRight never cuts: a left part of 22 or more characters would run straight into
            // its help text.
            var left = spec.TakesValue ? $"{spec.Name} {spec.ValueName}" : spec.Name;
            text.Append("  ").Append(left.PadRight(22)).AppendLine(spec.Help);
        }
        text.AppendLine();
        text.AppendLine("Exit codes: 0 done, 1 error, 2 bad command line.");
        return text.ToString();
    }
}
