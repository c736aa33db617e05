namespace BurgerBuddies.Desktop.Fonts;

/// <summary>What fontconfig answered for a pattern: the family it picked and the font file.</summary>
public sealed record FontMatch(string Family, string File);
