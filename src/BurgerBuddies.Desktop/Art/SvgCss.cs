using System.Text.RegularExpressions;

namespace BurgerBuddies.Desktop.Art;

/// <summary>The CSS a sprite may hold: "name: value" declarations (in a style attribute, or in rules of a &lt;style&gt;
/// element with plain selectors), whose values are colours, numbers, words and url(#id). Anything else, at-rules,
/// escapes, quotes, comments, other functions, is refused rather than understood: it is how CSS reaches outside.</summary>
public static partial class SvgCss
{
    /// <summary>A presentation attribute's value, or one CSS value.</summary>
    public static string? ValueProblem(string value)
    {
        // Numbers, colours, path data: nothing that can name a function, an escape or an address (all need one of these).
        if (value.AsSpan().IndexOfAny(FunctionEscapeOrScheme) < 0) return null;
        if (value.Contains('\\', StringComparison.Ordinal)) return "it holds an escape (\\)";
        foreach (Match m in Function().Matches(value))
        {
            var name = m.Groups[1].Value;
            if (name.Equals("url", StringComparison.OrdinalIgnoreCase))
            {
                if (!SvgReference.IsId(m.Groups[2].Value))
                    return $"it refers to {SvgReference.Quoted(m.Groups[2].Value.Trim())}; url() may only name \"#id\"";
            }
            else if (!Allowed.Contains(name)) return $"it uses {name}(), which a sprite may not";
        }
        if (Address().IsMatch(value)) return $"it holds an address, {SvgReference.Quoted(value.Trim())}";
        return null;
    }

    /// <summary>A style attribute: declarations separated by ";".</summary>
    public static string? DeclarationsProblem(string css)
    {
        if (Unusual().Match(css) is { Success: true } odd) return $"its style has {SvgReference.Quoted(odd.Value)}, which a sprite's CSS may not";
        foreach (var part in css.Split(';'))
        {
            if (part.Trim().Length == 0) continue;
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || !Property().IsMatch(part[..colon].Trim()))
                return $"its style has {SvgReference.Quoted(part.Trim())}, which is not a \"name: value\" declaration";
            if (ValueProblem(part[(colon + 1)..]) is { } why) return why;
        }
        return null;
    }

    /// <summary>The text of a &lt;style&gt; element: rules "selectors { declarations }".</summary>
    public static string? SheetProblem(string css)
    {
        if (css.Contains('@', StringComparison.Ordinal)) return "its style sheet has an at-rule (@import, @font-face...)";
        var rest = css.AsSpan();
        while (rest.Trim().Length > 0)
        {
            var open = rest.IndexOf('{');
            var close = rest.IndexOf('}');
            if (open < 0 || close < open) return "its style sheet is not a list of \"selector { declarations }\" rules";
            var selector = rest[..open].ToString();
            if (!Selector().IsMatch(selector)) return $"its style sheet has the selector {SvgReference.Quoted(selector.Trim())}, which a sprite's CSS may not";
            if (DeclarationsProblem(rest[(open + 1)..close].ToString()) is { } why) return why;
            rest = rest[(close + 1)..];
        }
        return null;
    }

    private static readonly System.Buffers.SearchValues<char> FunctionEscapeOrScheme = System.Buffers.SearchValues.Create("(\\:");

    private static readonly HashSet<string> Allowed = new(StringComparer.OrdinalIgnoreCase)
    {
        "rgb", "rgba", "hsl", "hsla", "translate", "translateX", "translateY", "scale", "rotate", "matrix", "skewX", "skewY",
    };

    // A name and "(" (spaces between count: some parsers accept them), up to the closing ")".
    [GeneratedRegex(@"([A-Za-z_-]*)\s*\(([^)]*)\)?")]
    private static partial Regex Function();

    [GeneratedRegex(@"[A-Za-z][A-Za-z0-9+.-]*://|\b(?:file|data|https?|ftp|javascript):", RegexOptions.IgnoreCase)]
    private static partial Regex Address();

    // Characters plain declarations never need: quotes, escapes, comments, at-rules, braces, angle brackets.
    [GeneratedRegex(@"[""'\\@{}<>]|/\*")]
    private static partial Regex Unusual();

    [GeneratedRegex("^-?[A-Za-z][A-Za-z0-9-]*$")]
    private static partial Regex Property();

    [GeneratedRegex(@"^[\sA-Za-z0-9_#.,*>-]+$")]
    private static partial Regex Selector();
}
