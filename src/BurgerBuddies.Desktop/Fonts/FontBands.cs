namespace BurgerBuddies.Desktop.Fonts;

/// <summary>The sizes a font is loaded at. A raylib font looks good from its base size down to about half,
/// so each drawn size uses the smallest band at least as big.</summary>
public static class FontBands
{
    public static IReadOnlyList<int> Sizes { get; } = [36, 72, 144];

    public static int IndexFor(float pixels)
    {
        for (var i = 0; i < Sizes.Count; i++)
            if (pixels <= Sizes[i]) return i;
        return Sizes.Count - 1;
    }
}
