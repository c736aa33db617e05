/*
 * Sums a recipe's layers into one buffer of raw floats, not yet levelled. Each layer gets its own
 * seed, from which the timing, pitch and level of its scattered copies are drawn before each voice
 * is mixed in at its start sample. Tonal voices come from a cache that lives for one render, while
 * noise is synthesized anew for each copy.
 */
namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Turns a recipe into float samples: every layer (and every scattered copy) placed and summed.</summary>
internal static class Renderer
{
    public static float[] Render(Recipe recipe, int sampleRate, uint seed)
    {
        var buffer = new float[(int)Math.Round(recipe.Length * sampleRate)];
        // The tune strikes the same tones over and over; a tone is the same wherever it starts, so make each once.
        var tones = new Dictionary<(Layer, double, double), float[]>();
        for (int i = 0; i < recipe.Layers.Count; i++)
        {
            AddLayer(buffer, recipe.Layers[i], sampleRate, seed + ((uint)i * 7919u), tones);
        }

        return buffer;
    }

    private static void AddLayer(float[] buffer, Layer layer, int sampleRate, uint seed, Dictionary<(Layer, double, double), float[]> tones)
    {
        // A separate stream from the noise, so drawing a copy's variations does not use up noise
        // samples.
        var dice = new Noise(seed ^ 0xA5A5A5A5u);
        var noise = new Noise(seed);
        Scatter scatter = layer.Scatter;
        for (int copy = 0; copy < scatter.Count; copy++)
        {
            // With Every 0.12 and Timing 0.5, a copy lands at most 0.03 s either side of its slot.
            double at = layer.At + (copy * scatter.Every) + (scatter.Timing * scatter.Every * dice.Next() * 0.5);
            double pitch = Math.Pow(2, scatter.Pitch * dice.Next() / 12);
            double gain = layer.Gain * (1 - (scatter.Level * dice.NextUnit()));
            float[] voice = layer.Wave == Waveform.Noise
                ? Voice.Synthesize(layer, pitch, gain, noise, sampleRate) // noise keeps running: no two bursts alike
                : Tone(tones, layer, pitch, gain, noise, sampleRate);
            Add(buffer, voice, (int)Math.Round(Math.Max(0, at) * sampleRate));
        }
    }

    private static float[] Tone(Dictionary<(Layer, double, double), float[]> tones, Layer layer, double pitch, double gain, Noise noise, int sampleRate)
    {
        // Records compare by value, so zeroing At lets equal notes at different times share one
        // array; callers must only read it.
        var key = (layer with { At = 0 }, pitch, gain);
        if (!tones.TryGetValue(key, out float[]? voice))
        {
            voice = Voice.Synthesize(layer, pitch, gain, noise, sampleRate);
            tones[key] = voice;
        }

        return voice;
    }

    private static void Add(float[] buffer, float[] voice, int start)
    {
        // A voice that runs past the clip's end is cut off there.
        int length = Math.Min(voice.Length, buffer.Length - start);
        Span<float> target = buffer.AsSpan(start, Math.Max(0, length));
        for (int i = 0; i < target.Length; i++)
        {
            target[i] += voice[i];
        }
    }
}
