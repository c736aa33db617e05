namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Note names ("C5", "F#3", "Bb4") to equal-tempered frequencies, A4 = 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static double Hz(string note)
    {
        int semitone = Semitones[char.ToUpperInvariant(note[0]) - 'A'];
        int index = 1;
        if (note[index] is '#' or 'b')
        {
            semitone += note[index] == '#' ? 1 : -1;
            index++;
        }

        int octave = int.Parse(note.AsSpan(index), System.Globalization.CultureInfo.InvariantCulture);
        int midi = ((octave + 1) * 12) + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
