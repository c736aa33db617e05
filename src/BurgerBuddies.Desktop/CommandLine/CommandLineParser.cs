/*
 * Turns the argument list into an Options object in one left-to-right pass, then checks the
 * finished result for options that conflict or depend on each other. Split separates an attached
 * value, Find looks the name up in OptionTable, and the matching spec writes its value into the
 * options. The first problem met throws, so a caller gets either a complete Options or a
 * UsageException.
 */
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>Reads the arguments against <see cref="OptionTable"/>; anything it cannot honour is a <see cref="UsageException"/>.</summary>
public static class CommandLineParser
{
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            var spec = Find(name) ?? throw new UsageException($"unknown option {LogText.Quote(args[i])} (try --help)");
            // Keyed on the spec's full name, so an option given once by its letter and once in
            // full still counts as twice.
            if (!seen.Add(spec.Name)) throw new UsageException($"{spec.Name} is given twice");
            string value;
            if (!spec.TakesValue)
            {
                if (inline is not null) throw new UsageException($"{spec.Name} takes no value");
                value = "";
            }
            else if (inline is not null) value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else throw new UsageException($"{spec.Name} needs a value: {spec.Name} {spec.ValueName}");
            // Catches "--shots=" as well as an empty argument passed separately.
            if (spec.TakesValue && value.Length == 0) throw new UsageException($"{spec.Name} needs a value: {spec.Name} {spec.ValueName}");
            spec.Apply(options, value);
        }
        // Combinations are checked only after the loop, so the order of options does not matter.
        if (!options.PrintsOnly) Check(options);
        return options;
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        // Splits at the first "=" only: "--shots=a=b" gives "--shots" and "a=b". Single-dash
        // arguments stay whole, so a letter cannot carry an attached value.
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static OptionSpec? Find(string name)
    {
        foreach (var spec in OptionTable.All)
            if (spec.Name == name || spec.Letter == name) return spec;
        return null;
    }

    // Combinations that would silently do nothing are refused, so a script learns at once.
    private static void Check(Options o)
    {
        if (o.After is not null && o.Screenshot is null) throw new UsageException("--after goes with --screenshot FILE");
        if (o.ShotsDir is not null && !o.Autoplay) throw new UsageException("--shots goes with --autoplay");
        if (o.Keyboard && !o.Autoplay) throw new UsageException("--keyboard goes with --autoplay (a player at the keys needs no option)");
        if (o.Headless && o.Windowed) throw new UsageException("--headless opens no window, so --windowed cannot apply");
        if (o.Headless && o.FullScreen) throw new UsageException("--headless opens no window, so --fullscreen cannot apply");
        if (o.FullScreen && o.Windowed) throw new UsageException("--fullscreen and --windowed ask for opposite things: choose one");
        if (o.Headless && o.Screenshot is not null) throw new UsageException("--screenshot needs a window; drop --headless");
        if (o.Soak is not null && o.Autoplay) throw new UsageException("--soak plays at random; --autoplay plays the walkthroughs: choose one");
        if (o.Headless && o.Trace is not null) throw new UsageException("--trace reports window positions; drop --headless");
    }
}
