namespace BurgerBuddies.Desktop.Fonts;

/// <summary>A fontconfig pattern and the family that must come back for the answer to count (null: any family).</summary>
public sealed record FontRequest(string Pattern, string? Family);
