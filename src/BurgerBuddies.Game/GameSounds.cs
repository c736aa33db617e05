using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game;

/// <summary>Every sound name the game's content may use: the effects (<see cref="SoundEffect"/>), the characters'
/// babble and the music. The host must be able to play each.</summary>
public static class GameSounds
{
    public static readonly IReadOnlySet<string> ClipNames =
        new HashSet<string>([.. Enum.GetNames<SoundEffect>(), .. Babble.ClipNames, GameAudio.Music], StringComparer.Ordinal);
}
