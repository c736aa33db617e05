/*
 * Compares both name lists in sorted order, so a missing, extra or repeated name on either side
 * fails.
 */
using BurgerBuddies.Desktop.Audio.Synthesis;
using BurgerBuddies.Game;

namespace BurgerBuddies.Desktop.Tests.Audio;

public class GameSoundsTests
{
    [Fact]
    public void The_sound_bank_has_a_recipe_for_every_sound_of_the_game_and_no_other()
    {
        Assert.Equal(GameSounds.ClipNames.Order(StringComparer.Ordinal), SoundBank.Names.Order(StringComparer.Ordinal));
    }
}
