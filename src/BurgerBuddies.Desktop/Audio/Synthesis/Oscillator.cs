using System.Runtime.CompilerServices;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>
/// Wavetable oscillators driven by a 32-bit phase accumulator (a full cycle is 2^32, so
/// wrapping is free). One table per waveform keeps every tone equally cheap at start-up.
/// </summary>
internal static class Oscillator
{
    private const int TableBits = 12;
    private const int FractionBits = 32 - TableBits;
    private const float FractionScale = 1f / (1 << FractionBits);

    private static readonly float[][] Tables =
    [
        Build(p => Math.Sin(2 * Math.PI * p)),
        Build(p => p < 0.25 ? 4 * p : p < 0.75 ? 2 - (4 * p) : (4 * p) - 4),
        // Sine through a gentle saturation: square-ish body with rounded corners.
        Build(p => Math.Tanh(2.5 * Math.Sin(2 * Math.PI * p)) / Math.Tanh(2.5)),
    ];

    /// <summary>The table for a tonal waveform (not <see cref="Waveform.Noise"/>).</summary>
    public static float[] Table(Waveform wave) => Tables[(int)wave];

    public static uint Increment(double hz, int sampleRate) => (uint)(hz / sampleRate * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(float[] table, uint phase)
    {
        int index = (int)(phase >> FractionBits);
        float fraction = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        return table[index] + ((table[index + 1] - table[index]) * fraction);
    }

    private static float[] Build(Func<double, double> wave)
    {
        const int size = 1 << TableBits;
        var table = new float[size + 1]; // one extra entry so interpolation never wraps
        for (int i = 0; i <= size; i++)
        {
            table[i] = (float)wave((double)i / size);
        }

        return table;
    }
}
