using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Voices;

/// <summary>A character's talk as the caption types: the line's letters become syllables, one at each vowel that
/// follows a consonant, a space or the start. Punctuation gives no sound (the pause) and shapes the tune of its
/// sentence. The clips are the host's: one per speaker, vowel and onset ("kittyA", "chefOk").</summary>
public static class Babble
{
    public const string Vowels = "aeiou";

    private const string HardOnsets = "bcdgkpqtx";

    /// <summary>Every babble clip name, for the host's sound bank.</summary>
    public static readonly IReadOnlyList<string> ClipNames =
        [.. from s in Enum.GetNames<Speaker>() from v in Vowels from hard in new[] { false, true } select Name(s, v, hard)];

    private static readonly Dictionary<string, AudioClip> Clips = ClipNames.ToDictionary(n => n, n => new AudioClip(n), StringComparer.Ordinal);

    public static string Name(string speaker, char vowel, bool hard) => $"{speaker}{char.ToUpperInvariant(vowel)}{(hard ? "k" : "")}";

    public static AudioClip Clip(Speaker speaker, Syllable s) => Clips[Name(speaker.ToString(), s.Vowel, s.Hard)];

    /// <summary>The babble's level against the effects volume.</summary>
    public const float Level = 0.8f;

    /// <summary>Sings one syllable on the speaker's own source, so its tune moves without touching other sounds.</summary>
    public static void Play(AudioSource source, float volume, Speaker speaker, Syllable s)
    {
        source.Volume = volume * s.Level;
        source.Pitch = s.Pitch;
        source.PlayOneShot(Clip(speaker, s));
    }

    /// <summary>The syllable that starts at <paramref name="index"/> of the line, or null where none starts.</summary>
    public static Syllable? At(string line, int index)
    {
        if (index < 0 || index >= line.Length || VowelOf(line[index]) is not { } vowel) return null;
        if (index > 0 && VowelOf(line[index - 1]) is not null) return null; // a diphthong is one syllable
        var onset = index > 0 ? Fold(line[index - 1]) : ' ';
        var (start, end) = Sentence(line, index);
        var progress = end > start ? (index - start) / (float)(end - start) : 0f;
        var mark = end < line.Length ? line[end] : '.';
        var pitch = 1f + (Fold(line[index]) * 7 % 5 - 2) * 0.03f; // a little tune from the letters themselves
        var level = 1f;
        if (mark == '?') pitch *= 1f + 0.5f * progress * progress;
        else if (mark == '!') { pitch *= 1.08f; level = 1.15f; }
        else pitch *= 1f - 0.08f * progress; // a statement settles down
        return new Syllable(vowel, HardOnsets.Contains(onset, StringComparison.Ordinal), pitch, level);
    }

    /// <summary>The sentence around a letter: from after the previous end mark to the next one (the mark's index).</summary>
    private static (int Start, int End) Sentence(string line, int index)
    {
        var start = line.LastIndexOfAny(['.', '!', '?', '\u2026'], index) + 1;
        var end = line.IndexOfAny(['.', '!', '?', '\u2026'], index);
        return (start, end < 0 ? line.Length : end);
    }

    private static char? VowelOf(char c)
    {
        var folded = Fold(c);
        if (folded == 'y') return 'i';
        return Vowels.Contains(folded, StringComparison.Ordinal) ? folded : null;
    }

    /// <summary>Lower case without accents, for the letters of the game's four languages.</summary>
    private static char Fold(char c) => char.ToLowerInvariant(c) switch
    {
        'à' or 'á' or 'â' or 'ä' => 'a',
        'è' or 'é' or 'ê' or 'ë' => 'e',
        'ì' or 'í' or 'î' or 'ï' => 'i',
        'ò' or 'ó' or 'ô' or 'ö' => 'o',
        'ù' or 'ú' or 'û' or 'ü' => 'u',
        'ç' => 'c',
        'ñ' => 'n',
        var other => other,
    };
}
