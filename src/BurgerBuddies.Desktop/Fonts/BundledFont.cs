namespace BurgerBuddies.Desktop.Fonts;

/// <summary>The rounded face the game is drawn in, shipped in the content folder (with its licence beside it), so
/// every system shows the same letters whatever fonts it has.</summary>
public static class BundledFont
{
    public const string Family = "Quicksand";
    public static readonly string RelativePath = Path.Combine("fonts", "Quicksand-Bold.ttf");

    public static FontMatch In(string contentDir) => new(Family, Path.Combine(contentDir, RelativePath));
}
