using System.Runtime.CompilerServices;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>
/// Synthesizes one note of a layer: oscillator or noise, filter, envelope and wobble. Tones never
/// touch the noise, so a tone comes out the same wherever and however often it is struck.
/// </summary>
internal static class Voice
{
    // 32 samples is 0.7 ms: fine enough for the fastest attack and wobble in the recipes.
    private const int Block = 32;

    // Runs once at start-up: tier-0 code would be several times slower, so optimize at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Synthesize(Layer layer, double pitch, double gain, Noise noise, int sampleRate)
    {
        int length = (int)Math.Round(layer.Length * sampleRate);
        var output = new float[length];
        FilterSpec? filter = layer.Filter;
        bool isNoise = layer.Wave == Waveform.Noise;
        bool filtered = filter.HasValue;
        Sweep cutoff = filter is { } f ? (isNoise ? f.Cutoff.Scaled(pitch) : f.Cutoff) : default;
        Sweep tone = layer.Pitch.Scaled(pitch);
        float[]? table = isNoise ? null : Oscillator.Table(layer.Wave);
        var biquad = default(Biquad);
        uint phase = 0;
        double step = 1.0 / sampleRate;
        double level = Level(layer, 0, gain);

        // Slow things (envelope, wobble, pitch, cutoff) move once per block; samples in between interpolate.
        for (int blockStart = 0; blockStart < length; blockStart += Block)
        {
            int blockEnd = Math.Min(blockStart + Block, length);
            double fraction = blockStart * step / layer.Length;
            float from = (float)level;
            level = Level(layer, blockEnd * step, gain);
            float levelStep = ((float)level - from) / (blockEnd - blockStart);
            uint increment = Oscillator.Increment(tone.At(fraction), sampleRate);
            if (filter is { } spec && (blockStart == 0 || cutoff.From != cutoff.To))
            {
                biquad.Tune(spec.Kind, cutoff.At(fraction), spec.Q, sampleRate);
            }

            for (int i = blockStart; i < blockEnd; i++)
            {
                float sample;
                if (table is null)
                {
                    sample = noise.Next();
                }
                else
                {
                    sample = Oscillator.Sample(table, phase);
                    phase += increment;
                }

                if (filtered)
                {
                    sample = biquad.Process(sample);
                }

                output[i] = sample * from;
                from += levelStep;
            }
        }

        return output;
    }

    private static double Level(Layer layer, double time, double gain) =>
        gain * layer.Envelope.Level(time, layer.Length) * layer.Wobble.Gain(time);
}
