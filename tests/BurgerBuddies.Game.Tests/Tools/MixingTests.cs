/*
 * Tests how ApplicatorListener_burger behaves around the mixing bowl, for shakers, two forks, a
 * meatball and a sequence started by name. A test builds a Bowl, which holds the scene, a stage
 * meter set to 2 and the objects to touch, then asks it for an Item carrying shaker, fork,
 * stirring and meatball settings all at once. What happens therefore depends on the item's name
 * and on what it touches, not on which settings are present. The tests call OnContactBegin
 * directly, run the fixture's time forward where a delay matters, and then read visibility, sounds
 * and the stage's count.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class MixingTests
{
    private sealed class Bowl
    {
        public Bowl()
        {
            F = new GameFixture();
            Screen = new SceneObject("level3");
            Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), 2);
            Target = Thing("bowl");
            Mixture = Thing("mixture");
            // The mixture starts at opacity 0, which is the value the stirring test expects for as
            // long as the strokes leave it unchanged.
            Mixture.AddComponent(new Image { Color = new Color4(1, 1, 1, 0) });
            F.World.AddRoot(Screen);
            F.Frames(1);
        }

        public GameFixture F { get; }
        public SceneObject Screen { get; }
        public UIManager_burger Stage { get; }
        public SceneObject Target { get; }
        public SceneObject Mixture { get; }

        public SceneObject Thing(string name, bool active = true)
        {
            var o = Screen.Add(new SceneObject(name));
            o.SetActive(active);
            return o;
        }

        /// <summary>An item with a glow and three things its settings name: a pour with a "move" clip, a next thing with a
        /// collider, one more.</summary>
        public ApplicatorListener_burger Item(string name)
        {
            var o = Thing(name);
            o.AddComponent(new Image());
            o.AddComponent(new BoxCollider());
            // This one object plays four parts: the shaker's pour, the stirring fork, the loose
            // spices and the meatball's hint. It starts inactive, so a test that finds it active
            // knows the item showed it.
            var pour = Thing(name + " pour", active: false);
            StageFixture.Player(pour, "move");
            // Used both as shaker.next and as stir.after. It starts active with its collider off,
            // so the shaker tests watch the collider, while the stirring test has to hide the
            // object first.
            var next = Thing(name + " next");
            next.AddComponent(new BoxCollider { Enabled = false });
            var more = Thing(name + " more", active: false);
            var item = ToolRows.Real(o.AddComponent(new ApplicatorListener_burger
            {
                hand = o.Add(new SceneObject("glow")),
                shaker = new ShakerSettings { pour = pour, next = next, nextGlow = more },
                fork = new ForkSettings { stirring = pour },
                stir = new StirSettings { spices = pour, after = next },
                meatball = new MeatballSettings { hint = pour },
            }));
            // The frame runs before the log is cleared, so a sound made during set-up can't slip
            // into the list a test compares.
            F.Frames(1);
            F.Audio.Clear();
            return item;
        }
    }

    [Theory]
    [InlineData("salt")]
    [InlineData("red pepper")]
    [InlineData("black pepper")]
    public void A_shaker_on_the_bowl_hides_pours_at_two_seconds_and_hands_over_one_second_later(string shaker)
    {
        var b = new Bowl();
        var item = b.Item(shaker);
        var (pour, next, more) = (item.shaker!.pour!, item.shaker.next!, item.shaker.nextGlow!);
        item.OnContactBegin(b.Target);
        Assert.Equal((false, false, false, true), (item.hand!.ActiveSelf, item.gameObject.Require<Image>().Enabled, item.gameObject.Require<BoxCollider>().Enabled, pour.ActiveSelf));
        // Only the item's image, collider and glow go off at the touch; the object itself has to
        // stay active while the pour and the hand-over are still to come.
        Assert.True(item.gameObject.ActiveSelf);
        Assert.Equal(["shake"], b.F.Audio.Played);

        // The checks bracket both moments by a twentieth of a second: no clip at 1.95 s but "move"
        // at 2.05 s, nothing handed over at 2.95 s but the collider and the extra object on at
        // 3.05 s.
        b.F.Seconds(1.95f);
        Assert.Empty(pour.Require<AnimationPlayer>().History());
        b.F.Seconds(0.1f);
        Assert.Equal(["move"], pour.Require<AnimationPlayer>().History());
        b.F.Seconds(0.9f);
        Assert.Equal((false, false), (next.Require<BoxCollider>().Enabled, more.ActiveSelf));
        b.F.Seconds(0.1f);
        Assert.Equal((true, true), (next.Require<BoxCollider>().Enabled, more.ActiveSelf));
        // Shaking is not a step of the stage, so the count is still the 2 it started with.
        Assert.Equal(2, b.Stage.count);
    }

    [Fact]
    public void A_shaker_touching_anything_but_the_bowl_keeps_its_shape()
    {
        var b = new Bowl();
        var item = b.Item("salt");
        // The mixture stands in for a wrong target: the same call that starts a pour on the bowl
        // must leave the image on and the pour hidden here.
        item.OnContactBegin(b.Mixture);
        Assert.True(item.gameObject.Require<Image>().Enabled);
        Assert.False(item.shaker!.pour!.ActiveSelf);
    }

    /// <summary>Opacity after each stir (-1: unchanged), whether the loose spices and what comes next show.</summary>
    [Theory]
    [InlineData(1, -1, true, false, 2)]
    [InlineData(3, -1, true, false, 2)]
    [InlineData(4, 170, false, false, 2)]
    [InlineData(8, 180, false, false, 2)]
    [InlineData(13, 195, false, false, 2)]
    [InlineData(24, 250, false, false, 2)]
    [InlineData(25, 255, false, true, 1)]
    [InlineData(40, 255, false, true, 1)]
    public void Stirring_shows_the_mixture_stroke_by_stroke_and_finishes_once_at_25(int strokes, int alpha, bool spices, bool next, int count)
    {
        var b = new Bowl();
        var fork = b.Item("bowlfork");
        // Item leaves the spices hidden and the next thing shown, the reverse of what stirring
        // starts from, so both are flipped before the first stroke.
        fork.stir!.spices!.SetActive(true);
        fork.stir.after!.SetActive(false);
        for (var i = 0; i < strokes; i++) fork.OnContactBegin(b.Mixture);
        var a = b.Mixture.Require<Image>().Color.A;
        // Opacity does not grow evenly with the strokes: from 4 to 8 it gains 10 of 255, from 24
        // to 25 it gains 5. A single linear formula would not satisfy the rows, hence the spread
        // of stroke counts.
        Assert.Equal(alpha < 0 ? 0f : alpha / 255f, a, 0.001f);
        Assert.Equal((spices, next, count), (fork.stir.spices.ActiveSelf, fork.stir.after.ActiveSelf, b.Stage.count));
        // The sound follows the strokes even after the finish: 40 strokes give 40 sounds, although
        // the count drops just once, from 2 to 1.
        Assert.Equal(strokes, b.F.Audio.Played.Count(s => s == "mixing"));
    }

    [Fact]
    public void The_fork_in_the_bowl_gives_way_to_the_stirring_fork_and_reports_nothing()
    {
        var b = new Bowl();
        var fork = b.Item("fork");
        fork.OnContactBegin(b.Target);
        // The fork's swap leaves the count at 2; in these tests it is the 25th stroke of
        // "bowlfork" that takes a step.
        Assert.Equal((false, false, true, 2), (fork.gameObject.ActiveSelf, fork.hand!.ActiveSelf, fork.fork!.stirring!.ActiveSelf, b.Stage.count));
    }

    [Fact]
    public void A_meatball_on_the_spot_goes_back_to_zero_and_makes_the_ball_pressable()
    {
        var b = new Bowl();
        var ball = b.Thing("ball");
        ball.AddComponent(new Image { Enabled = false });
        ball.AddComponent(new Button { Enabled = false });
        var meatball = b.Item("meatball");
        // The item is moved and enlarged before the drag begins, so ending at zero and scale one
        // shows a real reset and not a return to where the drag started.
        meatball.gameObject.AnchoredPosition = new Vector2(120, -40);
        meatball.gameObject.LocalScale = new Vector3(1.4f);
        meatball.OnBeginDrag(default);
        meatball.OnContactBegin(ball);
        Assert.Equal(Vector2.Zero, meatball.gameObject.AnchoredPosition);
        Assert.Equal(Vector3.One, meatball.gameObject.LocalScale);
        Assert.Equal((false, false, true, true, true), (meatball.gameObject.ActiveSelf, meatball.hand!.ActiveSelf, ball.Require<Image>().Enabled, ball.Require<Button>().Enabled, meatball.meatball!.hint!.ActiveSelf));
        Assert.Equal(2, b.Stage.count);
    }

    [Fact]
    public void Pourchicken_runs_when_started_by_name()
    {
        var b = new Bowl();
        var item = b.Item("chicken");
        // The piece starts turned by 40 degrees with its player off, so the test can tell the
        // moment it is straightened from the moment its animation is switched on.
        var piece = item.shaker!.pour!.Add(new SceneObject("piece") { LocalEulerAngles = new Vector3(0, 0, 40) });
        piece.AddComponent(new AnimationPlayer { Enabled = false });
        // No contact happens here; the sequence is started by its name alone, so its timing is
        // tested apart from the touch handling.
        item.StartSequence("pourchicken");
        b.F.Seconds(2.05f);
        Assert.Equal(Vector3.Zero, piece.LocalEulerAngles);
        // At 2.05 s the piece is already straight but its player is still off. Half a second
        // later, at 2.55 s, the player, the next collider and the extra object are all on.
        Assert.False(piece.Require<AnimationPlayer>().Enabled);
        b.F.Seconds(0.5f);
        Assert.Equal((true, true, true), (piece.Require<AnimationPlayer>().Enabled, item.shaker!.next!.Require<BoxCollider>().Enabled, item.shaker.nextGlow!.ActiveSelf));
        Assert.Equal(0.2f, b.Stage.slider!.Require<Image>().FillAmount);
    }
}
