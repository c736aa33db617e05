namespace BurgerBuddies.Game.Voices;

/// <summary>One babbled syllable: its vowel (a, e, i, o, u), whether a hard consonant starts it, and the pitch and
/// level the line's shape gives it (a question rises at its end, an exclamation is a little higher and louder).</summary>
public readonly record struct Syllable(char Vowel, bool Hard, float Pitch, float Level);
