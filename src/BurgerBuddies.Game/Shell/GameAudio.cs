using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Shell;

/// <summary>The sound names the game's content may use, derived from <see cref="SoundEffect"/>; the host must be able to play each.</summary>
public static class GameAudio
{
    public const string Music = "music";

    public static readonly IReadOnlySet<string> ClipNames =
        new HashSet<string>([.. Enum.GetNames<SoundEffect>(), .. Voices.Babble.ClipNames, Music], StringComparer.Ordinal);

    /// <summary>One clip per effect, indexed by the effect, shared by every world (clips are immutable names).</summary>
    private static readonly AudioClip[] Clips = [.. Enum.GetNames<SoundEffect>().Select(n => new AudioClip(n))];

    /// <summary>The clip an effect plays.</summary>
    internal static AudioClip Clip(SoundEffect effect) => Clips[(int)effect];
}
