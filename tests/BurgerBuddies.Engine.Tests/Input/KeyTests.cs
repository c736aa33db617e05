/*
 * Checks that a key counts as newly down for one frame but as held until its release, by logging
 * both states in every update.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Input;

public sealed class KeyTests
{
    [Fact]
    public void Escape_is_down_on_its_first_frame_only_and_held_until_released()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.World.AddRoot(new SceneObject("o")).With(new Probe
        {
            OnUpdate = p => seen.Add($"{p.World.Input.GetKeyDown(Key.Escape)}/{p.World.Input.GetKey(Key.Escape)}"),
        });

        // The queue fills five frames: key down in the first, two idle frames with it held, key up
        // in the fourth and one more idle.
        host.Input.KeyDown(Key.Escape).Idle(2).KeyUp(Key.Escape).Idle();
        host.RunFrames(5);

        Assert.Equal(["True/True", "False/True", "False/True", "False/False", "False/False"], seen);
    }
}
