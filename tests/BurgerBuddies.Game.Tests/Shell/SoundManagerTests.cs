/*
 * Checks that the sound manager plays the right clip for each listed operation, keeps effects
 * apart from the background music and allows a single instance. The fixture's recording audio
 * lists the clips played and tells which sources are still sounding.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class SoundManagerTests
{
    [Theory]
    [InlineData("PlayEatSound", "eating")]
    [InlineData("PlayItemClickSound", "itemclick")]
    [InlineData("PlaySwipeSound", "swipe")]
    [InlineData("PlayPeelingSound", "peel")]
    [InlineData("PlayChopingSound", "chop")]
    [InlineData("PlayClickSound", "play")]
    [InlineData("PlayAmazingSound", "amazing")]
    [InlineData("PlaylevelCompleteSound", "levelup")]
    [InlineData("PlayParticleSound", "particle")]
    [InlineData("PlayMixingSound", "mixing")]
    [InlineData("PlayCornPeelSound", "cornPeel")]
    [InlineData("PlayGrainSound", "corngrain")]
    [InlineData("PlayGarlicPressSound", "cudgel")]
    [InlineData("PlayChoppingSound", "chopping")]
    [InlineData("PlayCheeseGraterSound", "cheese")]
    [InlineData("PlayOvenWorkingSound", "ovenWork")]
    [InlineData("PlayOvenbtnSound", "ovenbtn")]
    [InlineData("PlayOvenReadySound", "ovenReady")]
    [InlineData("PlayOvendoorSound", "ovendoor")]
    public void Each_operation_plays_its_own_clip(string operation, string clip)
    {
        var f = new GameFixture();
        // The call goes by name through reflection, so the strings above must match the methods
        // letter for letter: PlayChopingSound and PlayChoppingSound are two operations with
        // different clips. An unknown name fails here on the null method.
        typeof(SoundManager).GetMethod(operation)!.Invoke(f.Sound, null);
        Assert.Equal([clip], f.Audio.Played);
    }

    [Fact]
    public void Effects_overlap_and_neither_stopping_them_nor_changing_the_music_interrupts_the_music()
    {
        var f = new GameFixture();
        f.Sound.Background!.Play();
        f.Sound.PlayChopingSound();
        f.Sound.PlayMixingSound();
        // Both effects go through this one source, so stopping it silences them together while the
        // music plays on from its own.
        var effects = f.SoundRoot.Require<AudioSource>();
        Assert.True(f.Audio.IsSounding(effects));

        f.Sound.StopMixerSound();
        Assert.False(f.Audio.IsSounding(effects));
        Assert.True(f.Audio.IsSounding(f.Sound.Background));
        // The music was started straight on its source and does not appear in this list.
        Assert.Equal(["chop", "mixing"], f.Audio.Played);

        f.Sound.SetBackgroundMusicVolume(0.25f);
        f.Sound.SetBackgroundMusicPitch(1.5f);
        // The order is music volume, music pitch, effects volume, effects pitch; the last two must
        // stay at 1.
        Assert.Equal((0.25f, 1.5f, 1f, 1f), (f.Sound.Background.Volume, f.Sound.Background.Pitch, effects.Volume, effects.Pitch));
        Assert.True(f.Audio.IsSounding(f.Sound.Background));
    }

    [Fact]
    public void A_second_sound_manager_removes_itself()
    {
        var f = new GameFixture();
        var other = new SceneObject("sound2");
        other.AddComponent<AudioSource>();
        other.AddComponent(new SoundManager());
        f.World.AddRoot(other);
        f.Frames(1);
        Assert.True(other.IsDestroyed);
        Assert.Same(f.Sound, SoundManager.Instance);
    }
}
