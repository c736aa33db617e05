/*
 * Checks the selection view on a small hand-built screen: which stages stored flags open, where
 * the single marker lands, which clip the host plays and what a stage button sets off. Make stores
 * the flags, builds seven cards and seven markers in matching order, adds the view and runs one
 * frame. Each test then advances the clock past the entrance and reads the result through
 * Pressable and Markers. Index i means the same stage in Names, button and popUp, so the three
 * must keep one order.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Selection;

public sealed class SelectionTests
{
    private static readonly string[] Names = ["ingredientButton", "saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton", "kitchenButton"];
    private static readonly Color4 Locked = new(0.55f, 0.55f, 0.55f, 1);

    private static (GameFixture F, SelectionView_burger View) Make(params (string Key, int Value)[] flags)
    {
        var f = new GameFixture();
        // Flags go in before the view joins the world, so they are in place from its first frame.
        foreach (var (k, v) in flags) f.World.Services.Preferences.SetInt(k, v);
        var screen = new SceneObject("Selection");
        var character = screen.Add(new SceneObject("chef") { LocalPosition = new Vector3(-900, 0, 0) });
        StageFixture.Player(character, "excited", "character");
        var view = new SelectionView_burger
        {
            character = character,
            characterPos = screen.Add(new SceneObject("chefPos") { LocalPosition = new Vector3(-350, -100, 0) }),
            popUp = Enumerable.Range(0, 7).Select(i => { var p = screen.Add(new SceneObject($"popUp{i}")); p.SetActive(false); return p; }).ToArray(),
            button = Names.Select(n =>
            {
                var b = screen.Add(new SceneObject(n));
                b.AddComponent(new Image { Color = n == Names[0] ? Color4.White : Locked });
                // Every button starts disabled, so one found enabled later was enabled by the
                // view.
                b.AddComponent(new Button { Enabled = false });
                return b;
            }).ToArray(),
        };
        screen.AddComponent(view);
        f.World.AddRoot(screen);
        f.Frames(1);
        return (f, view);
    }

    private static bool[] Pressable(SelectionView_burger v) => v.button.Select(b => b.Require<Button>().Enabled).ToArray();

    private static bool[] Markers(SelectionView_burger v) => v.popUp.Select(p => p.ActiveSelf).ToArray();

    [Fact]
    public void First_run_opens_only_the_first_stage_after_the_entrance()
    {
        // With the frame Make has run, the marker is due between about 0.75 and 0.85 seconds, and
        // the first button becomes pressable only between about 2.25 and 2.35 seconds. The checks
        // on either side of each moment pin both the order and the timing.
        var (f, v) = Make();
        f.Seconds(0.75f);
        Assert.Equal([false, false, false, false, false, false, false], Markers(v));
        f.Seconds(0.1f);
        Assert.Equal([true, false, false, false, false, false, false], Markers(v));
        Assert.Equal(-350, v.character!.Position.X, 2);
        f.Seconds(1.4f);
        Assert.False(Pressable(v)[0]);
        f.Seconds(0.1f);
        Assert.Equal([true, false, false, false, false, false, false], Pressable(v));
        Assert.Equal("excited", v.character.Require<AnimationPlayer>().Current?.Name);
        Assert.All(v.button[1..], b => Assert.Equal(Locked, b.Require<Image>().Color));
    }

    /// <summary>
    /// The marker index equals the number of stages opened by flags: two flags open indexes 1 and 2
    /// beside the first stage, so the marker sits on 2. The servingButton flag opens no card, which
    /// leaves the marker on 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "saladButton" }, new[] { true, true, false, false, false, false, false }, 1)]
    [InlineData(new[] { "saladButton", "minceButton" }, new[] { true, true, true, false, false, false, false }, 2)]
    [InlineData(new[] { "saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton" }, new[] { true, true, true, true, true, true, false }, 5)]
    [InlineData(new[] { "saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton", "final" }, new[] { true, true, true, true, true, true, true }, 6)]
    [InlineData(new[] { "servingButton" }, new[] { true, false, false, false, false, false, false }, 0)]
    public void Stored_flags_open_stages_and_leave_one_marker_on_the_highest(string[] flags, bool[] open, int marker)
    {
        var (f, v) = Make(flags.Select(k => (k, 1)).ToArray());
        f.Seconds(2.5f);
        Assert.Equal(open, Pressable(v));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == marker).ToArray(), Markers(v));
        // The loop starts at 1 because the first card is given its white colour by the fixture and
        // is never locked.
        for (var i = 1; i < 7; i++)
            Assert.Equal(open[i] ? new Color4(255, 255, 255, 255) : Locked, v.button[i].Require<Image>().Color);
    }

    [Fact]
    public void A_value_other_than_1_keeps_the_stage_locked()
    {
        // Only the value 1 opens a stage; a test for "not zero" would let this 2 through.
        var (f, v) = Make(("saladButton", 2));
        f.Seconds(2.5f);
        Assert.False(Pressable(v)[1]);
    }

    [Fact]
    public void With_every_flag_and_final_the_marker_moves_to_the_free_kitchen_and_the_host_celebrates()
    {
        // The range drops the first and last names, leaving the five cards that have a flag of
        // their own; the last card is opened by "final".
        var (f, v) = Make(Names[1..^1].Append("final").Select(k => (k, 1)).ToArray());
        f.Seconds(2.5f);
        Assert.Equal([false, false, false, false, false, false, true], Markers(v));
        Assert.True(Pressable(v)[6]);
        var clips = v.character!.Require<AnimationPlayer>();
        Assert.Equal("character", clips.Current?.Name);
        // The history proves that the host did play "excited" and then went back, which the
        // current clip alone could not show.
        Assert.Equal(["character", "excited", "character"], clips.History());
    }

    [Theory]
    [InlineData(GameScene.LEVEL4, 1)]
    [InlineData(GameScene.LEVEL5, 1)]
    [InlineData(GameScene.LEVEL3, 0)]
    public void Stage_buttons_click_and_only_the_last_two_ask_for_a_rewarded_video(GameScene scene, int videos)
    {
        var (f, v) = Make();
        f.AddNavigation(GameScene.SELECTION);
        // Clearing here leaves only the sounds of the press itself for the last check.
        f.Audio.Clear();
        v.onFuncbtn(scene);
        f.Frames(1);
        // The distance from LEVEL0 gives the number in the root's name, so LEVEL4 expects
        // "level4". This relies on the level members of the enum staying consecutive.
        Assert.Equal(["level" + (scene - GameScene.LEVEL0)], f.ScreensShown().Where(n => n.StartsWith("level", StringComparison.Ordinal)));
        var ads = (LoggingAdService)f.World.Services.Ads;
        Assert.Equal(videos, ads.Requests.Count(r => r == AdRequest.RewardedVideo));
        Assert.Equal(["itemclick"], f.Audio.Played);
    }
}
