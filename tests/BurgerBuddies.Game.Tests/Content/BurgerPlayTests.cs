/*
 * Plays the burger stage on the real content, from stacking the layers to the meal at the table.
 * Start opens the stage and hands out a BurgerPlayer, which finds things on the screen and taps
 * them; the tests then read the stage's counters, the objects shown, the sounds played and the
 * stored flags. The stage goes one way: six dishes, the top bun, serving, the prompt at the table,
 * then eating, and the next button at the end. Nearly all tests close by checking that the game
 * recorded no fault.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class BurgerPlayTests
{
    /// <summary>
    /// Half a second is played before the player is made, so the stage has had time to set itself
    /// up before the first tap.
    /// </summary>
    private static (HeadlessHost Host, BurgerPlayer Player) Start()
    {
        var host = RealContent.Start("LEVEL5");
        host.RunSeconds(0.5f);
        return (host, new BurgerPlayer(host));
    }

    [Theory]
    [InlineData("salad,tikki,cheese,cucumber,tomato,onion")]
    [InlineData("onion,tomato,cucumber,cheese,tikki,salad")]
    [InlineData("cheese,salad,onion,tikki,cucumber,tomato")]
    public void Layers_pressed_in_any_order_go_to_their_own_place_on_the_burger_and_each_dish_works_once(string order)
    {
        var (host, p) = Start();
        // The stage counts down from 5. Of the six layers two take a step off, so it stands at 3
        // once all are on.
        Assert.Equal(5, p.Stage.count);
        var top = p.Find("kitchen/tray/topStep");
        foreach (var layer in order.Split(','))
        {
            // Checked before each dish, so the top bun's step may not show until the sixth layer
            // is on.
            Assert.False(top.ActiveSelf);
            p.Tap(p.Dish(layer), 0.05f);
            p.Tap(p.Dish(layer), 0.4f); // a quick second tap on the same dish
            Assert.True(p.Layer(layer).ActiveSelf, layer);
            // Full opacity after the wait: the picture must have finished appearing even though
            // the dish was tapped twice.
            Assert.Equal(1f, p.Art(layer).Require<Image>().Color.A);
            Assert.False(p.Dish(layer).ActiveSelf);
        }
        Assert.True(top.ActiveSelf);
        Assert.Equal(3, p.Stage.count); // "salad" and "tikki" once each
        Assert.Equal(6, ((RecordingAudio)host.World.Audio).Played.Count(n => n == "itemclick")); // one per dish, heard
        // Bottom to top in the burger's order, and drawn in that order too.
        var pictures = BurgerPlayer.Layers.Select(p.Art).ToArray();
        // BurgerPlayer.Layers is the burger's own order and not the order of tapping, so heights
        // must rise along it in every case.
        var heights = pictures.Select(a => a.Position.Y).ToArray();
        Assert.Equal(heights.Order(), heights);
        var drawn = new List<SceneObject>();
        host.World.CollectDrawOrder(drawn);
        // Filtering keeps the drawing order, so the six pictures must be drawn from the lowest to
        // the highest, each once.
        Assert.Equal(pictures, drawn.Where(pictures.Contains));
        Assert.All(BurgerPlayer.Layers, l => Assert.Equal(p.Find("burger"), p.Layer(l).Parent));

        host.RunSeconds(1);
        p.Tap("kitchen/tray/topStep/top", 1);
        var bun = p.Find("burger/topLayer/img");
        Assert.True(bun.ActiveInHierarchy);
        // The last height belongs to the topmost layer, and the bun has to come to rest above it.
        Assert.True(bun.Position.Y > heights[^1]);
        Assert.True(p.Find("kitchen/tray/serveStep").ActiveSelf);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_walkthrough_plays_the_stage_and_the_table_s_next_button_stores_final_only()
    {
        var (host, p) = Start();
        var prefs = host.World.Services.Preferences;
        // Five flags are set before play, but not Final or Serving, so the checks on those two at
        // the end show what this stage itself stored.
        foreach (var flag in new[] { UnlockFlags.Salad, UnlockFlags.Mince, UnlockFlags.Mixing, UnlockFlags.Stove, UnlockFlags.Burger })
            prefs.SetInt(flag, 1);
        var counts = new List<int>();
        var navigation = NavigationManager.Instance!;
        var stackBefore = navigation.navigationStack.Count;
        var stage = p.Stage;
        // Notes the step counter whenever it has changed since the last frame. The list 5, 4, 3,
        // 2, 1, 0 then proves that no step was skipped, taken twice or given back.
        host.BeforeFrame += () => { if (counts.Count == 0 || counts[^1] != stage.count) counts.Add(stage.count); };
        // Found before the walkthrough, because by its end the screen has been left and they could
        // no longer be looked up there.
        var (burger, spot) = (p.Find("burger"), p.Find("serving/burgerSpot"));
        var audio = (RecordingAudio)host.World.Audio;
        Assert.True(RealWalkthroughs.Play(host, "level5").LeftScreen);
        Assert.Equal([5, 4, 3, 2, 1, 0], counts);
        // A full meal is heard as four bites of the burger and ten of the chips' sound, so a tap
        // that counted twice would show here.
        Assert.Equal((4, 10), (audio.Played.Count(n => n == "eating"), audio.Played.Count(n => n == "corngrain")));
        Assert.Equal(spot, burger.Parent);
        Assert.Equal(1, prefs.GetInt(UnlockFlags.Final));
        Assert.Equal(0, prefs.GetInt(UnlockFlags.Serving));
        // Leaving by the next button adds one entry, with the selection on top.
        Assert.Equal(stackBefore + 1, navigation.navigationStack.Count);
        Assert.Equal(GameScene.SELECTION, navigation.navigationStack.Peek());

        // Back on the stages: every one open, the marker on the free kitchen, and the chef cheers once with the burger in a bubble.
        var amazingBefore = audio.Played.Count(n => n == "amazing");
        host.RunSeconds(3);
        var selection = SelectionView_burger.Instance!;
        Assert.All(selection.button, b => Assert.True(b.Require<Button>().Enabled, b.Name));
        // Seven markers, of which the last alone may be showing.
        Assert.Equal([false, false, false, false, false, false, true], selection.popUp.Select(m => m.ActiveSelf));
        Assert.True(selection.character!.Find("cheer")!.ActiveInHierarchy);
        Assert.Equal(amazingBefore + 1, audio.Played.Count(n => n == "amazing"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_table_s_star_button_asks_the_grown_up_gate_and_closing_it_leaves_the_prompt_to_go_on()
    {
        var (host, p) = Start();
        foreach (var layer in BurgerPlayer.Layers) p.Tap(p.Dish(layer), 0.3f);
        host.RunSeconds(1); // the top bun's dish pops in
        p.Tap("kitchen/tray/topStep/top", 1.2f);
        p.Tap("kitchen/tray/serveStep/nexteatingButton", 1.5f);
        p.Tap("serving/feedback/card/rateButton", 0.5f);
        // The gate is looked up in the world and not through the player, as it does not belong to
        // the stage.
        Assert.NotNull(host.World.Find("grownUpGate"));
        // Asking is all that may happen so far: no link has been opened while the gate is up.
        Assert.Empty(((RecordingLinkOpener)host.World.Services.Links).Opened);
        // The prompt has to stay behind the gate, or closing the gate would leave the player with
        // no way to go on.
        Assert.True(p.Find("serving/feedback").ActiveSelf);
        p.Tap(host.World.Find("grownUpGate/card/closeButton")!, 0.5f);
        Assert.Null(host.World.Find("grownUpGate"));
        p.Tap("serving/feedback/card/laterButton", 0.5f);
        Assert.False(p.Find("serving/feedback").ActiveSelf);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_last_bite_leaves_an_empty_plate_with_nothing_more_to_bite_and_the_cat_cheers()
    {
        var (host, p) = Start();
        foreach (var layer in BurgerPlayer.Layers) p.Tap(p.Dish(layer), 0.3f);
        host.RunSeconds(1);
        p.Tap("kitchen/tray/topStep/top", 1.2f);
        p.Tap("kitchen/tray/serveStep/nexteatingButton", 1.5f);
        p.Tap("serving/feedback/card/laterButton", 1.5f);
        // Three of the four bites; the last one is taken below, once everything is set to observe
        // it.
        for (var bite = 0; bite < 3; bite++) p.Tap("serving/eatingPanel/bitebtn", 0.5f);
        var yum = p.Find("serving/eatingPanel/yum");
        var sizes = new List<float>();
        // Hooked up before the last bite so that the size is noted on each frame. Reading it after
        // the tap would show the resting size and miss the bounce.
        host.BeforeFrame += () => sizes.Add(yum.LocalScale.X);
        var audio = (RecordingAudio)host.World.Audio;
        // Forgets the sounds of the first three bites, so the list below belongs to the last one.
        audio.Clear();
        p.Tap("serving/eatingPanel/bitebtn", 1.5f);
        Assert.False(p.Find("serving/eatingPanel/bitebtn").ActiveInHierarchy);
        Assert.True(p.Find("serving/eatingPanel/bite4").ActiveInHierarchy);
        // The bite is heard first and the cheer after it, each once; other sounds are filtered out
        // and do not matter.
        Assert.Equal(["eating", "amazing"], audio.Played.Where(n => n is "eating" or "amazing"));
        // The picture must grow beyond 1.3 times its size at some frame and be back within 0.01 of
        // its normal size at the last.
        Assert.True(sizes.Max() > 1.3f && MathF.Abs(sizes[^1] - 1) < 0.01f, "the cat's yum did not bounce");
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Coming_back_to_the_stage_starts_the_burger_and_the_meal_again()
    {
        var (host, p) = Start();
        p.Finish();
        // Makes sure the meal was really eaten, since the zeros checked after coming back would
        // otherwise prove nothing.
        Assert.Equal(4, p.Serving.eatCount);
        // Away and back with no frame played between the two changes; the two frames that follow
        // let the stage start.
        NavigationManager.Instance!.SetGameScene(GameScene.SELECTION);
        NavigationManager.Instance.SetGameScene(GameScene.LEVEL5);
        host.RunFrames(2);
        Assert.Equal((0, 0, 0), (p.Serving.eatCount, p.Serving.juiceCount, p.Serving.chipsCount));
        Assert.Equal(5, p.Stage.count);
        Assert.All(BurgerPlayer.Layers, l => Assert.False(p.Layer(l).ActiveSelf));
        // The prompt was dismissed in the first round, so its being active again shows that the
        // table has started over too.
        Assert.True(p.Find("serving/feedback").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_then_a_patient_finisher_always_serves_the_whole_meal(int seed)
    {
        var (host, p) = Start();
        // The seed fixes the whole run, so a case that fails can be played again with the same
        // moves.
        var rng = new Random(seed);
        var home = p.Find("home_button");
        Vector2 Anywhere() => rng.Anywhere(host, home);
        // Taken once as an array: hidden buttons are among them, and the same random number means
        // the same button throughout.
        var buttons = p.Buttons.ToArray();
        p.Stage.PlayRandomlyThenFinish(120, () =>
        {
            // Next(5) gives 0 to 4. Swipe, tap and pause have one chance in five each, and a
            // button gets the other two.
            switch (rng.Next(5))
            {
                case 0: // a fast swipe across the screen
                    // The upper bound is left out, so the swipe takes 1 to 3 steps.
                    p.Play(i => i.Press(Anywhere()).MoveTo(Anywhere(), rng.Next(1, 4)).Release());
                    break;
                case 1: // a tap anywhere
                    p.Play(i => i.Click(Anywhere()));
                    break;
                case 2: // a long pause
                    host.RunSeconds(rng.Next(1, 5));
                    break;
                default: // a button, out of turn, often tapped again at once
                    var b = buttons[rng.Next(buttons.Length)];
                    // A button that is not showing cannot be pressed, so this turn passes without
                    // a move.
                    if (!b.ActiveInHierarchy) break;
                    // One to three clicks with an idle of 0 to 2 between them, so some follow each
                    // other at once. The place is worked out anew for each click, as the button
                    // may be moving.
                    for (var k = rng.Next(1, 4); k > 0; k--) p.Play(i => i.Click(p.Pixel(b)).Idle(rng.Next(0, 3)));
                    break;
            }
        }, p.Finish);
        // The finisher has done its part, but the next button may take a while to show, so it gets
        // up to 10 seconds.
        Assert.True(host.RunUntil(() => p.Stage.next!.ActiveInHierarchy, 10));
        Assert.Equal(0, p.Stage.count);
        Assert.All(BurgerPlayer.Layers, l => Assert.True(p.Layer(l).ActiveSelf, l));
        Assert.True(p.Stage.Burger.topBun is { ActiveSelf: true });
        // Whatever order the random play took, juice and chips must both be used up and not just
        // the burger.
        Assert.Equal((0f, 0f), (p.JuiceLeft, p.ChipsLeft));
        Assert.True(p.Find("serving/eatingPanel/bite4").ActiveSelf);
        // Going on is what stores Final, so the flag is read after this tap.
        p.Tap(p.Stage.next!);
        Assert.Equal(1, host.World.Services.Preferences.GetInt(UnlockFlags.Final));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
