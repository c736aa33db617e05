namespace BurgerBuddies.Engine.Components;

/// <summary>What a label can show: the characters the game loads glyphs for (printable Latin-1 and the ellipsis) and line breaks, up
/// to a length far above any real text. The loader refuses anything else with the file and line, since the font
/// would draw "?" for a missing glyph and a huge text is not drawn at all.</summary>
public static class DrawableText
{
    /// <summary>The longest real text is under 100 characters.</summary>
    public const int MaxLength = 1000;

    /// <summary>The code points the game's font is loaded with: printable ASCII, printable Latin-1, and the ellipsis.</summary>
    public static IReadOnlyList<int> Codepoints { get; } = [.. Enumerable.Range(32, 95), .. Enumerable.Range(0xA0, 0x60), 0x2026];

    private static readonly HashSet<int> Drawable = [.. Codepoints, '\n'];

    public static bool CanDraw(char c) => Drawable.Contains(c);

    /// <returns>Why the text cannot be drawn as written, or null.</returns>
    public static string? Problem(string text)
    {
        if (text.Length > MaxLength) return $"the text is {text.Length:N0} characters long; a label holds at most {MaxLength:N0}";
        foreach (var c in text)
        {
            if (CanDraw(c)) continue;
            var shown = char.IsControl(c) || char.IsSurrogate(c) ? "" : $"'{c}' ";
            return $"the text has {shown}(U+{(int)c:X4}), which the game's font cannot draw (it has the Latin-1 letters and the ellipsis only)";
        }
        return null;
    }
}
