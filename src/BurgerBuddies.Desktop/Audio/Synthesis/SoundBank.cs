namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>All the game's sounds, synthesized on demand from recipes; nothing is loaded from disk.</summary>
public static class SoundBank
{
    public const int SampleRate = 44100;
    public const string Music = "music";

    private static readonly Dictionary<string, Recipe> ByName =
        Recipes.All.ToDictionary(entry => entry.Name, entry => entry.Recipe, StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } = [.. Recipes.All.Select(entry => entry.Name)];

    public static bool Contains(string name) => name is not null && ByName.ContainsKey(name);

    /// <summary>Mono 16-bit PCM at <see cref="SampleRate"/>; the same bytes every time.</summary>
    public static short[] Render(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!ByName.TryGetValue(name, out Recipe? recipe))
        {
            throw new ArgumentException($"No sound named '{name}'.", nameof(name));
        }

        return Mixer.Master(Renderer.Render(recipe, SampleRate, Seed(name)), recipe.PeakDb, SampleRate);
    }

    public static bool Loops(string name) => name == Music;

    // string.GetHashCode changes per process; FNV-1a keeps the noise identical run to run.
    private static uint Seed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }

        return hash;
    }
}
