using System.Numerics;
using BurgerBuddies.Desktop.Input;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Tests.Input;

/// <summary>The cutting stage played with a finger, through the same tracking and letterbox the window uses: the
/// walkthrough's strokes become touches in a wide window, a second finger keeps landing on the wall mid-stroke (the
/// game's pointer must never jump to it), and the mouse rests in a corner.</summary>
public class TouchPlayTests
{
    private const float Step = 1f / 60f;
    private const int FingerId = 7, StrayId = 3;

    [Theory]
    [InlineData(PointerMode.MouseAndTouch)]
    [InlineData(PointerMode.TouchOnly)]
    public void A_finger_finishes_the_cutting_stage(PointerMode mode)
    {
        var dir = ContentFolder.Locate();
        var library = ContentLibrary.Load(dir, GameBehaviours.Create(), GameSounds.ClipNames);
        var walkthrough = WalkthroughSet.Load(Path.Combine(dir, "walkthroughs")).ForScreenName("level0")!;
        var world = new World();
        var box = Letterbox.Fit(1280, 800);
        world.Camera.PixelSize = box.Size;
        GameBoot.Start(world, library, "LEVEL0");
        var loop = new FrameLoop(world);
        loop.Step(Step);

        var finger = new ScriptedInput();
        var runner = new WalkthroughRunner(walkthrough, world, finger);
        var scratch = new InputState();
        var state = new PointerState();
        var restingMouse = new PointerSample(new Vector2(2, 2), MouseDown: false);
        var stray = box.ToWindow(new Vector2(40, box.Height - 40));
        int strays = 0, jumps = 0;
        for (var frame = 0; frame < 120 * 60 && runner.Tick(); frame++)
        {
            finger.Feed(scratch);
            var touches = new List<TouchPoint>();
            // The other hand lands in the bar now and then, listed before the finger that is drawing.
            if (finger.Held && state.TouchId == FingerId && frame % 40 < 12)
            {
                touches.Add(new TouchPoint(StrayId, stray));
                strays++;
            }
            if (finger.Held) touches.Add(new TouchPoint(FingerId, box.ToWindow(finger.Pointer)));
            state = PointerTracker.Next(state, restingMouse, touches.ToArray(), mode);
            PointerReader.Apply(world.Input, box, state);
            loop.Step(Step);
            if (world.Input.PointerPosition == box.ToPicture(stray)) jumps++;
        }

        Assert.True(runner.Status == WalkthroughStatus.Done, runner.Error ?? "the walkthrough ran out of time");
        Assert.True(strays > 0);
        Assert.Equal(0, jumps);
        Assert.Equal(1, world.Services.Preferences.GetInt(UnlockFlags.Salad));
        Assert.True(world.Faults.Count == 0, world.Faults.Last);
    }
}
