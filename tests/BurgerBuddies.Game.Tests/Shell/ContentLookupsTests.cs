/*
 * Plays missing and existing clips by name on one object and compares the fault count with the
 * log.
 */
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Shell;

public sealed class ContentLookupsTests
{
    [Fact]
    public void A_clip_played_by_name_that_is_missing_is_a_fault_logged_once_and_play_goes_on()
    {
        var world = new World();
        var face = world.AddRoot(new SceneObject("face"));
        var player = StageFixture.Player(face, "smile");
        face.PlayClip("grin");
        face.PlayClip("grin");
        face.PlayClip("smile");
        Assert.Equal("smile", player.Current?.Name);
        var errors = ((RecordingLog)world.Services.Log).Lines.Where(l => l.Text.Contains("'face' has no clip 'grin' (it has smile)", StringComparison.Ordinal));
        Assert.Single(errors);
        // Both failed plays count as faults, though the log holds their message only once; the
        // valid clip adds none.
        Assert.Equal(2, world.Faults.Count);
    }
}
