/*
 * Tests the knife and the peeler on the cutting screen, from the onion's two ends through the
 * peeling to the slicing of onion, capsicum and cucumber. Contacts are reported straight to the
 * tools, and time is run only where a delayed change is expected. Ends count touches for each
 * object, slices count them on their parent, and the peeler has counters of its own. The stage's
 * count starts at 6 and drops by one when a part of the work is finished, which the tests use to
 * show that it is stepped once.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using static BurgerBuddies.Game.Tests.Fixtures.CuttingFixture;
using BurgerBuddies.Game.Tools.Settings;
using static BurgerBuddies.Game.Tools.ApplicatorListener_burger;

namespace BurgerBuddies.Game.Tests.Tools;

public sealed class KnifeAndPeelerTests
{
    private static void Touch(CuttingFixture c, SceneObject other, int times = 1)
    {
        // No positions or colliders take part here: each call is one contact, even if the object's
        // collider is off.
        for (var i = 0; i < times; i++) c.KnifeTool.OnContactBegin(other);
    }

    [Fact]
    public void The_head_takes_two_contacts_and_hands_over_to_the_tail()
    {
        var c = new CuttingFixture();
        Touch(c, c.Head);
        // The first contact only marks the cut; the collider has to stay on or the second contact
        // could not happen in play.
        Assert.Equal((1, true, true), (c.KnifeTool.EndTouches(c.Head), CutMark(c.Head).ActiveSelf, ColliderOn(c.Head)));
        Assert.Equal(["chop"], c.F.Audio.Played);

        Touch(c, c.Head);
        Assert.Equal(0, c.KnifeTool.EndTouches(c.Head));
        Assert.False(CutMark(c.Head).ActiveSelf);
        Assert.False(ColliderOn(c.Head));
        Assert.True(Falling(c.Head));
        // The tail can be cut only from here on. The stage's count is still 6, as cutting the head
        // alone is not a finished step.
        Assert.True(ColliderOn(c.Tail));
        Assert.True(c.OnionBody.Require<AnimationPlayer>().Enabled);
        Assert.Equal(6, c.Stage.count);
    }

    [Fact]
    public void Each_end_counts_its_own_touches_and_the_tail_cut_off_brings_the_peeling()
    {
        var c = new CuttingFixture();
        Touch(c, c.Head);
        Touch(c, c.Tail);
        Assert.False(Falling(c.Tail));
        // One touch on each end adds up to two, yet neither has been cut through by the tail's
        // first touch: the counts are not shared.
        Assert.Equal((1, 1), (c.KnifeTool.EndTouches(c.Head), c.KnifeTool.EndTouches(c.Tail)));
        Touch(c, c.Tail);
        Assert.True(Falling(c.Tail));
        Assert.Equal((0, 5), (c.KnifeTool.EndTouches(c.Tail), c.Stage.count));
        c.F.Seconds(1.9f);
        // The change to the peeling is delayed. At 1.9 seconds the knife is still there, and at
        // 2.1 it has gone together with its hand and the onion.
        Assert.True(c.Knife.ActiveSelf);
        c.F.Seconds(0.2f);
        Assert.Equal((false, false, false, true), (c.Knife.ActiveSelf, c.KnifeHand.ActiveSelf, c.OnionBody.ActiveSelf, c.PeelStage.ActiveSelf));
    }

    [Fact]
    public void The_peeler_sounds_four_times_then_drops_one_strip_per_contact_and_steps_once_at_twelve()
    {
        var c = new CuttingFixture();
        var strips = c.Strips.Children;
        // The first four contacts only make a sound, even on the same strip, so none may fall yet.
        for (var i = 0; i < 4; i++) c.PeelerTool.OnContactBegin(strips[0]);
        Assert.False(Falling(strips[0]));
        Assert.Equal(["chopping", "chopping", "chopping", "chopping"], c.F.Audio.Played);
        Assert.False(c.PeelerHand.ActiveSelf);

        for (var i = 0; i < 14; i++) c.PeelerTool.OnContactBegin(strips[i]);
        Assert.All(strips, s => Assert.True(Falling(s)));
        // 4 rubs that only sound plus 14 that each drop a strip make 18. Going on to all 14 strips
        // leaves the count at 5, a single step down from 6.
        Assert.Equal((18, 14, 5), (c.PeelerTool.PeelerRubs, c.PeelerTool.StripsOff, c.Stage.count));

        c.F.Seconds(2.1f);
        Assert.Equal((false, true, true, false), (c.BigOnion.ActiveSelf, c.Knife.ActiveSelf, c.Onion.ActiveSelf, c.Peeler.ActiveSelf));
    }

    [Fact]
    public void Onion_slices_lay_in_order_two_pieces_open_at_eight_and_the_ninth_finishes()
    {
        var c = new CuttingFixture();
        var pieces = c.Onion.Children;
        // The first touch is only counted, so piece 0 is touched again in the loop before it is
        // laid down.
        Touch(c, pieces[0]);
        Assert.Equal(1, Touches(c.Onion));
        for (var i = 0; i < 7; i++)
        {
            Touch(c, pieces[i]);
            // Where along the board: the real-content layout test.
            Assert.Equal(-10, pieces[i].LocalPosition.Y);
            // Each slice must lie to the left of the one before it; the first has none to compare
            // with.
            Assert.True(i == 0 || pieces[i].LocalPosition.X < pieces[i - 1].LocalPosition.X);
            Assert.Equal("onion_slice", pieces[i].Require<Image>().Sprite!.Name);
            Assert.Equal(new Vector2(40, 100), pieces[i].Require<Image>().Size);
            Assert.False(ColliderOn(pieces[i]));
        }
        // One touch before the loop and seven in it make eight, the point at which both remaining
        // pieces open.
        Assert.True(ColliderOn(pieces[7]) && ColliderOn(pieces[8]));

        Touch(c, pieces[8]);
        Assert.Equal(-10, pieces[8].LocalPosition.Y);
        Assert.Equal((9, 5), (Touches(c.Onion), c.Stage.count));

        // Waits 1.9 seconds in all, by which time the cut onion has moved aside and the next
        // ingredient has taken its place.
        c.F.Seconds(1.0f + 0.8f + 0.1f);
        var cut = c.Stage.cutingredientPos!.Position;
        Assert.Equal(cut.X, c.Ingredients[0].Position.X, 2);
        Assert.Equal(c.Stage.ingredientPos!.Position.X, c.Ingredients[1].Position.X, 2);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void Finishing_the_onion_closes_both_pieces_opened_at_eight(int last)
    {
        // Both cases arrive at nine touches, 1 + 7 + 1, ending on either of the two open pieces.
        // The one left untouched must be closed too, or it could still be cut after the step.
        var c = new CuttingFixture();
        var pieces = c.Onion.Children;
        Touch(c, pieces[0]);
        for (var i = 0; i < 7; i++) Touch(c, pieces[i]);
        Touch(c, pieces[last]);
        Assert.Equal(5, c.Stage.count);
        Assert.DoesNotContain(pieces, ColliderOn);
    }

    [Fact]
    public void The_capsicum_top_drops_first_and_its_end_is_hidden_when_done()
    {
        var c = new CuttingFixture();
        var parts = c.Capsicum.Children;
        // Hidden beforehand, so that its return about a second after the last cut can be seen.
        c.KnifeHand.SetActive(false);
        Touch(c, parts[0], 2);
        Assert.True(Falling(parts[0]));
        Assert.False(ColliderOn(parts[0]));
        Assert.True(ColliderOn(parts[1]));
        // The top took two contacts; parts 1 to 7 take one each, which makes the 9 touches checked
        // below. Part 8 is never touched and is hidden instead.
        for (var i = 1; i <= 6; i++) Touch(c, parts[i]);
        Assert.Equal(new Vector3(-180, -10, 0), parts[6].LocalPosition);
        Touch(c, parts[7]);
        // Part 6 lies at -180 and part 7 at -210, so neighbouring slices are 30 units apart.
        Assert.Equal(new Vector3(-210, -10, 0), parts[7].LocalPosition);
        Assert.False(parts[8].ActiveSelf);
        Assert.Equal((9, 5), (Touches(c.Capsicum), c.Stage.count));
        c.F.Seconds(0.9f);
        Assert.False(c.KnifeHand.ActiveSelf);
        c.F.Seconds(0.2f);
        Assert.True(c.KnifeHand.ActiveSelf);
    }

    [Fact]
    public void The_cucumber_turns_its_slices_over_and_the_counter_stays_at_fourteen()
    {
        var c = new CuttingFixture();
        var head = c.Cucumber.GetChild(0);
        var tail = c.Cucumber.GetChild(2);
        Touch(c, head, 2);
        Assert.True(ColliderOn(tail));
        Assert.True(c.Cucumber.Require<AnimationPlayer>().Enabled);
        Touch(c, tail, 2);
        // With both ends off, the slices are turned half round before the first of them opens.
        Assert.Equal(new Vector3(0, 0, 180), c.Slices.LocalEulerAngles);
        Assert.True(ColliderOn(c.Slices.GetChild(0)));

        Touch(c, c.Slices.GetChild(0));
        // The single touch before this loop only counts, so 1 + 13 = 14 touches lay all thirteen
        // slices.
        for (var i = 0; i < 13; i++) Touch(c, c.Slices.GetChild(i));
        Assert.Equal(new Vector3(-248, -10, 0), c.Slices.GetChild(12).LocalPosition);
        Assert.Equal(new Vector3(-205, -10, 0), c.Slices.GetChild(11).LocalPosition);
        Assert.Equal((14, 5), (Touches(c.Slices), c.Stage.count));

        c.KnifeHand.SetActive(true);
        c.F.Audio.Clear();
        Touch(c, c.Slices.GetChild(12), 3);
        // Further contacts still sound, hide the hand and raise the touch counter from 14 to 17,
        // but the stage is not stepped a second time.
        Assert.Equal((17, 5), (Touches(c.Slices), c.Stage.count));
        Assert.False(c.KnifeHand.ActiveSelf);
        Assert.Equal(["chop", "chop", "chop"], c.F.Audio.Played);
    }

    public static TheoryData<string> FirstTouches => new() { "onion", "capsicum top", "cucumber slice" };

    [Theory]
    [MemberData(nameof(FirstTouches))]
    public void A_first_touch_that_only_counts_rocks_the_piece_and_it_settles_where_it_was(string what)
    {
        var c = new CuttingFixture();
        // The slices come into play only after both ends are cut, at two contacts each.
        if (what == "cucumber slice")
        {
            Touch(c, c.Cucumber.GetChild(0), 2);
            Touch(c, c.Cucumber.GetChild(2), 2);
        }
        var piece = what switch
        {
            "onion" => c.Onion.GetChild(0),
            "capsicum top" => c.Capsicum.GetChild(0),
            _ => c.Slices.GetChild(0),
        };
        // A starting angle other than 0 shows that the piece settles back to its own angle and is
        // not simply straightened.
        piece.LocalEulerAngles = new Vector3(0, 0, 10);
        var food = piece.Parent!;
        var (at, touches) = (piece.LocalPosition, Touches(food));
        c.F.Audio.Clear();
        Touch(c, piece);
        var turns = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            c.F.Frames(1);
            turns.Add(piece.LocalEulerAngles.Z);
        }
        Assert.Equal((touches + 1, at), (Touches(food), piece.LocalPosition));
        Assert.Contains("chop", c.F.Audio.Played);
        // The angle is sampled over 30 frames, because comparing only the start with the end would
        // miss a rocking that returns to where it began.
        Assert.True(turns.Max() - turns.Min() > 3, $"the {what} did not move at the touch");
        Assert.Equal(10, piece.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_name_match_and_a_tag_match_both_run_in_one_contact_each_counting_its_own()
    {
        var c = new CuttingFixture();
        var both = c.Slices.GetChild(0);
        // The renamed slice keeps its tag, so one object now fits both a name row and a tag row.
        both.Name = "cucumberhead";
        var at = both.LocalPosition;
        Touch(c, both);
        // The end's row counts its first touch and shows the mark; the slices' row counts theirs, which only rocks it.
        Assert.True(CutMark(both).ActiveSelf);
        Assert.Equal(at, both.LocalPosition);
        Assert.Equal((1, 1), (c.KnifeTool.EndTouches(both), Touches(c.Slices)));
        Assert.Equal(["chop", "chop"], c.F.Audio.Played);
    }

    [Fact]
    public void A_contact_matching_no_row_changes_nothing()
    {
        var c = new CuttingFixture();
        Touch(c, c.Sprites[0]);
        // The head is a target of the knife only, so the peeler must neither count it nor make a
        // sound.
        c.PeelerTool.OnContactBegin(c.Head);
        Assert.Equal((0, 0, 0, 6), (c.KnifeTool.EndTouches(c.Sprites[0]), c.PeelerTool.PeelerRubs, c.PeelerTool.EndTouches(c.Head), c.Stage.count));
        Assert.Empty(c.F.Audio.Played);
    }

    [Fact]
    public void Skin_peeling_hands_over_to_the_peeler_and_opens_the_twelve_strips()
    {
        var c = new CuttingFixture();
        // The intro object is built here with its own tool and hand, as skinPeeling works on the
        // objects named in its settings.
        var intro = c.PeelStage.Add(new SceneObject("skinIntro"));
        var introHand = c.Screen.Add(new SceneObject("introHand"));
        var tool = intro.AddComponent(new Game.Tools.ApplicatorListener_burger
        {
            hand = introHand,
            intro = new SkinIntroSettings { peeler = c.Peeler, onion = c.BigOnion, strips = c.Strips },
        });
        c.PeelStage.SetActive(true);
        c.Peeler.SetActive(false);
        // Tilted first, so that the zero rotation below is the result of the call.
        c.BigOnion.LocalEulerAngles = new Vector3(0, 0, 20);
        tool.skinPeeling();
        Assert.Equal(Vector3.Zero, c.BigOnion.LocalEulerAngles);
        Assert.Equal((false, false, true, 5), (introHand.ActiveSelf, intro.ActiveSelf, c.Peeler.ActiveSelf, c.Stage.count));
        // There are more than twelve strips, so the check on index 12 shows that the ones after
        // the twelfth stay closed.
        Assert.Equal(12, c.Strips.Children.Count(ColliderOn));
        Assert.False(ColliderOn(c.Strips.GetChild(12)));
    }
}
