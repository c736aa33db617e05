using System.Runtime.CompilerServices;

namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>The master chain every clip goes through: clean up, fade the edges, level, quantize.</summary>
internal static class Mixer
{
    private const double DcCutoffHz = 25;
    private const double SoftenCutoffHz = 8000;
    private const double EdgeFadeSeconds = 0.004;

    // A dense sound (a hum) may not sit louder on average than this far below its peak target;
    // peak-normalized alone it would drown the clicks.
    private const double CrestDb = 14;

    public static short[] Master(float[] mix, double peakDb, int sampleRate)
    {
        Clean(mix, sampleRate);
        FadeEdges(mix, (int)(EdgeFadeSeconds * sampleRate));
        return Quantize(mix, Gain(mix, peakDb));
    }

    // Drops DC and the brittle top octave; small speakers and small ears both prefer it.
    // (The loops here run once over each clip at start-up, so they skip the slow tier-0 code.)
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Clean(float[] mix, int sampleRate)
    {
        var dc = new OnePole(DcCutoffHz, sampleRate);
        var soften = default(Biquad);
        soften.Tune(FilterKind.LowPass, SoftenCutoffHz, 0.707, sampleRate);
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = soften.Process(dc.HighPass(mix[i]));
        }
    }

    private static void FadeEdges(float[] mix, int fadeSamples)
    {
        int fade = Math.Min(fadeSamples, mix.Length / 2);
        for (int i = 0; i < fade; i++)
        {
            float gain = (float)i / fade;
            mix[i] *= gain;
            mix[mix.Length - 1 - i] *= gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Gain(float[] mix, double peakDb)
    {
        double peak = 0;
        double energy = 0;
        foreach (float sample in mix)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            energy += sample * sample;
        }

        if (peak <= 0)
        {
            return 0;
        }

        double rms = Math.Sqrt(energy / mix.Length);
        return (float)Math.Min(Decibels(peakDb) / peak, Decibels(peakDb - CrestDb) / rms);
    }

    private static double Decibels(double db) => Math.Pow(10, db / 20);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static short[] Quantize(float[] mix, float gain)
    {
        var pcm = new short[mix.Length];
        float scale = gain * short.MaxValue;
        for (int i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(mix[i] * scale), short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
