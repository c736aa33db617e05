namespace BurgerBuddies.Desktop.Fonts;

public interface IFontMatcher
{
    /// <summary>The system's best font for a fontconfig pattern, or null when the system cannot say.</summary>
    FontMatch? Match(string pattern);
}
