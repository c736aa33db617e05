using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Shell;

/// <summary>The effects' clips, one per <see cref="SoundEffect"/>, and the music's name.</summary>
public static class GameAudio
{
    public const string Music = "music";

    /// <summary>One clip per effect, indexed by the effect, shared by every world (clips are immutable names).</summary>
    private static readonly AudioClip[] Clips = [.. Enum.GetNames<SoundEffect>().Select(n => new AudioClip(n))];

    /// <summary>The clip an effect plays.</summary>
    internal static AudioClip Clip(SoundEffect effect) => Clips[(int)effect];
}
