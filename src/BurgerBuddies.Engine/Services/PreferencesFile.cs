namespace BurgerBuddies.Engine.Services;

/// <summary>One read of the preferences file: what was found, the values usable, and what was wrong.</summary>
internal readonly record struct PreferencesFile(PreferencesFileKind Kind, Dictionary<string, int> Values, string? Problem);
