using BurgerBuddies.Desktop.Audio.Synthesis;

namespace BurgerBuddies.Desktop.Audio;

/// <summary>Synthesizes every clip of the sound bank as WAV bytes, off the main thread while the window opens.</summary>
public static class ClipRenderer
{
    public static Task<IReadOnlyDictionary<string, byte[]>> RenderAllAsync() => Task.Run(RenderAll);

    public static IReadOnlyDictionary<string, byte[]> RenderAll()
    {
        using var _ = Diagnostics.StartupTimings.Phase("sound synthesis");
        var names = SoundBank.Names;
        var wavs = new byte[names.Count][];
        Parallel.For(0, names.Count, i => wavs[i] = WavFile.FromPcm16(SoundBank.Render(names[i]), SoundBank.SampleRate));
        var byName = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < names.Count; i++) byName[names[i]] = wavs[i];
        return byName;
    }
}
