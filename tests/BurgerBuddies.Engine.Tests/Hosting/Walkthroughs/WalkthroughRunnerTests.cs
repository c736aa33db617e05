/*
 * Plays short walkthroughs against a small kitchen scene and checks what the simulated pointer and
 * keys did to it. Every test builds its own fixture, hands it the YAML for the steps, and then
 * reads contacts, clicks, frames or the runner's status. Most go through Play; the failure tests
 * take a runner and drive it themselves, to see how it stops. Timing is counted in host frames,
 * sixty to a second.
 */
using System.Numerics;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Hosting.Walkthroughs;

public sealed class WalkthroughRunnerTests
{
    /// <summary>
    /// Contacts with both targets prove that the path went by way of the onion, and the final
    /// position proves that it ended on the pepper. It must come out the same at either lag value.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.35f)]
    public void A_drag_brings_the_items_collider_over_each_target_in_turn_and_lets_go(float lag)
    {
        var kitchen = new KitchenFixture(lag);

        kitchen.Play("  - drag: knife\n    to: [board/onion, board/pepper]\n");

        Assert.Contains(kitchen.Knife, kitchen.Onion.Contacts);
        Assert.Contains(kitchen.Knife, kitchen.Pepper.Contacts);
        TestScreen.Near(kitchen.OnScreen(kitchen.Pepper.Owner), kitchen.BladeOnScreen, 2.5f);
        // Letting go has two sides: the item is no longer dragged and the input no longer held.
        Assert.False(kitchen.Knife.Require<Grabbable>().Dragging);
        Assert.False(kitchen.Host.Input.Held);
    }

    /// <summary>
    /// With maxX at 0 the knife never touches the onion. That missed target must not end the step,
    /// because the bowl after it can still be reached.
    /// </summary>
    [Fact]
    public void A_tool_held_inside_a_rectangle_still_reaches_a_target_after_one_it_could_not()
    {
        var kitchen = new KitchenFixture(snap: true, maxX: 0);

        kitchen.Play("  - drag: knife\n    to: [board/onion, bowl]\n");

        Assert.Empty(kitchen.Onion.Contacts);
        Assert.Contains(kitchen.Knife, kitchen.Bowl.Contacts);
        TestScreen.Near(kitchen.OnScreen(kitchen.Bowl.Owner), kitchen.BladeOnScreen, 2.5f);
    }

    [Fact]
    public void A_drag_by_moves_that_far_in_canvas_units()
    {
        var kitchen = new KitchenFixture(snap: true);

        kitchen.Play("  - drag: knife\n    by: [120, -40]\n    seconds: 0.2\n");

        // The offset adds to the place the knife starts from: (-300, -200) plus (120, -40) gives
        // (-180, -240).
        TestScreen.Near(new Vector3(-180, -240, 0), kitchen.Knife.LocalPosition, 0.5f);
    }

    [Fact]
    public void A_press_clicks_the_button_once()
    {
        var kitchen = new KitchenFixture();

        kitchen.Play("  - press: nextButton\n");

        Assert.Equal(1, kitchen.Clicks);
        Assert.Same(kitchen.Next.Owner, kitchen.Host.World.Events.CurrentSelected);
    }

    /// <summary>
    /// Without a radius the pointer must stay still, so no moves are recorded at all. With one,
    /// every recorded move lies on a circle of that radius around the crank, compared to one
    /// decimal place.
    /// </summary>
    [Theory]
    [InlineData(150, 0)]
    [InlineData(90, 40)]
    public void A_hold_keeps_the_pointer_down_for_its_frames_optionally_circling(int frames, float radius)
    {
        var kitchen = new KitchenFixture();
        // Taken before the hold begins, as the fixed point that the recorded moves are measured
        // from.
        var centre = kitchen.OnScreen(kitchen.Crank.Owner);

        kitchen.Play($"  - hold: crank\n    frames: {frames}\n    circle: {radius}\n");

        Assert.Equal(frames, kitchen.Crank.Frames);
        Assert.Equal(1, kitchen.Crank.Presses);
        Assert.Equal(radius > 0, kitchen.Crank.Moves.Count > 0);
        Assert.All(kitchen.Crank.Moves, m => Assert.Equal(radius, Vector2.Distance(centre, m.Screen), 1));
    }

    [Fact]
    public void Waits_use_game_time_shots_are_reported_and_keys_reach_the_game()
    {
        var kitchen = new KitchenFixture();
        var escapes = 0;
        // Counts the frames in which Escape reads as newly pressed, so a total of 1 also shows
        // that the key does not repeat.
        kitchen.Screen.AddComponent(new Probe { OnUpdate = p => escapes += p.World.Input.GetKeyDown(Key.Escape) ? 1 : 0 });

        kitchen.Play("  - shot: first\n  - wait: 0.5\n  - shot: second\n  - key: escape\n");

        // Half a second of waiting is 30 frames, and neither the shots nor the step change add a
        // frame of their own. The key name is in lower case here, so names are matched without
        // regard to case.
        Assert.Equal([("first", 0L), ("second", 30L)], kitchen.Shots);
        Assert.Equal(1, escapes);
    }

    [Fact]
    public void WaitFor_goes_on_when_the_object_shows_and_fails_naming_the_step_when_it_never_does()
    {
        var kitchen = new KitchenFixture();
        // The ghost starts inactive and is shown at frame 10, while the first step is already
        // waiting for it.
        kitchen.Screen.AddComponent(new Probe { OnUpdate = _ => { if (kitchen.Host.Frames == 10) kitchen.Ghost.SetActive(true); } });
        kitchen.Play("  - waitFor: ghost\n  - press: nextButton\n");
        Assert.Equal(1, kitchen.Clicks);

        var runner = kitchen.Runner("  - press: nextButton\n  - waitFor: board/missing\n    timeout: 1\n");
        var e = Assert.Throws<WalkthroughException>(() => runner.RunOn(kitchen.Host, 10));

        Assert.Equal($"{KitchenFixture.File}: step 2 (waitFor): 'board/missing' was not active after 1 s", e.Message);
        Assert.Equal(WalkthroughStatus.Failed, runner.Status);
        // The host keeps counting across both walkthroughs: at least 10 frames until the ghost
        // shows and 60 for the timeout of 1 s make 70, with a few more for the presses.
        Assert.InRange(kitchen.Host.Frames, 70, 75);
    }

    /// <summary>
    /// The second row has a good first target and a bad second one: one unresolved path fails the
    /// whole drag, and the message names that path.
    /// </summary>
    [Theory]
    [InlineData("  - press: nextButon\n", 1, "press", "no object at path 'nextButon' below 'kitchen'")]
    [InlineData("  - wait: 0\n  - drag: knife\n    to: [board/onion, board/pea]\n", 2, "drag", "no object at path 'board/pea' below 'kitchen'")]
    [InlineData("  - hold: ghost\n    frames: 3\n", 1, "hold", "'kitchen/ghost' is not active")]
    public void A_path_that_does_not_resolve_is_an_error_naming_the_file_step_and_path(string steps, int step, string kind, string what)
    {
        var kitchen = new KitchenFixture();
        // Ticked by hand, once before each host step, until Tick returns false. The failure is
        // then read from Status and Error instead of being caught as an exception.
        var runner = kitchen.Runner(steps);

        while (runner.Tick()) kitchen.Host.Step();

        Assert.Equal(WalkthroughStatus.Failed, runner.Status);
        Assert.StartsWith($"{KitchenFixture.File}: step {step} ({kind}): {what}", runner.Error);
        Assert.Equal(0, kitchen.Clicks);
    }

    [Fact]
    public void Leaving_the_screen_ends_the_walkthrough_cleanly()
    {
        var kitchen = new KitchenFixture();
        // The click destroys the screen while a step on the crank is still to come. That step is
        // dropped without an error, and LeftScreen tells this ending from a full run.
        kitchen.Next.AddListener(() => kitchen.Host.World.Destroy(kitchen.Screen));

        var runner = kitchen.Play("  - press: nextButton\n  - press: crank\n");

        Assert.Equal(WalkthroughStatus.Done, runner.Status);
        Assert.True(runner.LeftScreen);
        Assert.Null(runner.Error);
    }

    [Fact]
    public void Full_paths_from_another_root_are_found_too()
    {
        var kitchen = new KitchenFixture();
        // A second root beside the kitchen, so the path has to begin with the root's own name to
        // be found.
        var popup = TestScreen.Canvas(kitchen.Host.World, "popup");
        var ok = TestScreen.Child(popup, "ok", 0, -200).WithImage(100, 60).With(new Components.Button());
        var clicks = 0;
        ok.AddListener(() => clicks++);

        kitchen.Play("  - press: popup/ok\n");

        Assert.Equal(1, clicks);
    }
}
