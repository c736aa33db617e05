/*
 * Tests the meat mincing stage: dropping meat into its slot, turning the crank with a held
 * pointer, and what the count of turned frames sets off. Each test builds its own MincerFixture,
 * so no state passes between tests. The usual path is Drop, which switches the crank on, then
 * Hold, which raises RotateCount by one per held frame while the crank is on, then a few free
 * frames in which a minced piece gives way to the next. Results are read from played clips, sounds
 * and the stage's count, which starts at 5 and falls.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;
using static BurgerBuddies.Game.Tests.Fixtures.MincerFixture;

namespace BurgerBuddies.Game.Tests.Stages;

public sealed class ObjectRotatorTests
{
    /// <summary>
    /// Compared with the whole list of played clips, so a step that is missing, repeated or out of
    /// order fails the test.
    /// </summary>
    private static readonly string[] AllSteps = ["step1", "step2", "step3", "step4", "step5", "step6", "step7"];

    [Fact]
    public void Holding_150_frames_with_the_first_piece_in_minces_it_once_and_hands_over_the_second()
    {
        var m = new MincerFixture();
        m.Drop(0);
        Assert.True(m.Rotator.Enabled);
        m.Hold(150);
        Assert.Equal(AllSteps, Played(m.Clips[0]));
        Assert.Equal(["meat"], Played(m.Pieces[0]));
        // The drop took the count from 5 to 4. Mincing has not stepped it yet at frame 150; that
        // happens within the next three frames.
        Assert.Equal(4, m.Stage.count);
        m.Host.RunFrames(3);

        Assert.Equal(new Vector3(0.5f, 0.2f, 1f), m.Pieces[0].LocalScale);
        Assert.False(m.Pieces[0].ActiveSelf);
        Assert.True(m.Pieces[1].ActiveSelf);
        Assert.Equal(new Vector3(0.5f), m.Pile.LocalScale);
        // The count is back at 0 and the crank is off, so the second piece needs its own drop
        // before it can be turned.
        Assert.Equal((0, false, true, true), (m.Rotator.RotateCount, m.Rotator.Enabled, m.Meats[1].Enabled, m.Between.ActiveSelf));
        Assert.Equal(3, m.Stage.count);
        Assert.Equal(7, m.F.Audio.Played.Count(s => s == "grind"));
        Assert.DoesNotContain("notyet", m.F.Audio.Played);
    }

    [Fact]
    public void Released_at_100_it_resumes_at_101_without_playing_step3_again()
    {
        var m = new MincerFixture();
        m.Drop(0);
        m.Hold(100);
        Assert.Equal(100, m.Rotator.RotateCount);
        Assert.Equal(["step1", "step2", "step3"], Played(m.Clips[0]));
        // Two seconds without a press must leave the count alone: only held frames advance it.
        m.Host.RunSeconds(2);
        Assert.Equal(100, m.Rotator.RotateCount);

        m.Hold(1);
        // One more frame gives 101, so letting go neither resets the count nor loses a frame.
        Assert.Equal(101, m.Rotator.RotateCount);
        m.Hold(49);
        m.Host.RunFrames(3);
        Assert.Equal(AllSteps, Played(m.Clips[0]));
        Assert.Equal(3, m.Stage.count);
    }

    [Fact]
    public void A_switched_off_crank_takes_presses_but_neither_turns_nor_counts()
    {
        var m = new MincerFixture();
        m.Hint.SetActive(true);
        // The pointer is held 40 pixels off the crank's centre along Y, where a crank that is on
        // would turn; the angle must still stay 0.
        m.Hold(200, i => m.Host.ScreenOf(m.Crank) + new Vector2(0, 40));
        Assert.Equal(0, m.Rotator.RotateCount);
        Assert.Equal(0, m.Crank.LocalEulerAngles.Z);
        Assert.False(m.Hint.ActiveSelf);
        // One sound for 200 held frames: it belongs to the press and not to each frame.
        Assert.Equal(["notyet"], m.F.Audio.Played);
    }

    /// <summary>
    /// The crank covers frame / 0.05 of the way to the pointer's angle, at most all of it. At 1/60
    /// s that is a third, so 90 degrees gives 30; at 0.2 s the share stops at 1 and -135 is reached
    /// without overshoot.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 90f, 30f)]
    [InlineData(0.05f, 90f, 90f)]
    [InlineData(0.2f, -135f, -135f)]
    [InlineData(1 / 60f, 0f, 0f)]
    public void The_crank_turns_towards_the_pointer_and_snaps_at_a_twentieth_of_a_second(float frame, float pointerAngle, float expected)
    {
        var m = new MincerFixture(crankEnabled: true);
        var at = m.Host.ScreenOf(m.Crank);
        var r = pointerAngle * MathF.PI / 180f;
        // The press begins on the crank's own centre, and only the second step moves the pointer
        // out to the tested angle. Both steps count, hence the 2 below.
        m.F.World.Input.SetPointer(at, true);
        m.Host.Loop.Step(frame);
        m.F.World.Input.SetPointer(at + 50 * new Vector2(MathF.Cos(r), MathF.Sin(r)), true);
        m.Host.Loop.Step(frame);
        Assert.Equal(expected, m.Crank.LocalEulerAngles.Z, 0.5f);
        Assert.Equal(2, m.Rotator.RotateCount);
    }

    [Theory]
    [InlineData(150f, 0f, 0.5f)]
    [InlineData(90f, 0f, 0.25f)]
    [InlineData(-170f, 170f, 0.5f)]
    public void Slerp_takes_the_short_way_round(float from, float to, float t) =>
        Assert.Equal(from + Delta(from, to) * t, ObjectRotator.Slerp(from, to, t), 0.01f);

    /// <summary>
    /// Signed shortest turn in degrees, from -180 up to but not including 180. C# keeps the sign of
    /// the dividend in %, so 540 is added to make the value positive before the second %. From -170
    /// to 170: 340 + 540 = 880, 880 % 360 = 160, and 160 - 180 = -20.
    /// </summary>
    private static float Delta(float from, float to) => ((to - from) % 360 + 540) % 360 - 180;

    /// <summary>The second piece waits for the first to be gone, the first and the third for the second; the template
    /// never has the first and the third in at once.</summary>
    [Theory]
    [InlineData(true, true, false, "")]
    [InlineData(false, true, true, "1")]
    [InlineData(true, true, true, "")]
    [InlineData(false, true, false, "1")]
    [InlineData(false, false, true, "2")]
    [InlineData(true, false, true, "0,2")]
    public void A_piece_goes_through_only_once_the_one_before_it_is_gone(bool first, bool second, bool third, string minced)
    {
        var m = new MincerFixture(crankEnabled: true);
        bool[] on = [first, second, third];
        for (var i = 0; i < 3; i++)
        {
            m.Pieces[i].SetActive(on[i]);
            // Every image is switched on, so the pieces differ only in being active or not.
            m.Pieces[i].Require<Image>().Enabled = true;
        }
        // Long enough for step1 and too short for step2, so a piece's clip list shows just whether
        // it was being minced.
        m.Hold(25);
        for (var i = 0; i < 3; i++)
            Assert.Equal(minced.Contains((char)('0' + i)) ? ["step1"] : [], Played(m.Clips[i]));
    }

    [Fact]
    public void Three_pieces_in_turn_fill_the_pile_and_finish_the_stage_with_the_crank_left_on()
    {
        var m = new MincerFixture();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(m.Meats[i].Enabled);
            m.Drop(i);
            // The pointer circles the crank at a radius of 60 pixels, going 0.1 radian further in
            // the negative direction each frame.
            m.Hold(160, f => m.Host.ScreenOf(m.Crank) + 60 * new Vector2(MathF.Cos(-f / 10f), MathF.Sin(-f / 10f)));
            m.Host.RunFrames(5);
        }
        Assert.Equal(Vector3.One, m.Pile.LocalScale);
        Assert.Equal(0, m.Stage.count);
        Assert.True(m.Rotator.Enabled);
        Assert.True(m.Pieces[2].ActiveSelf);
        // The third piece leaves its count standing: 160 held frames from 0, with no reset at the
        // end.
        Assert.Equal(160, m.Rotator.RotateCount);
        Assert.All(m.Clips, c => Assert.Equal(AllSteps, Played(c)));
    }

    [Fact]
    public void Turning_after_the_last_piece_only_counts()
    {
        var m = new MincerFixture();
        for (var i = 0; i < 3; i++) { m.Drop(i); m.Hold(150); m.Host.RunFrames(4); }
        m.Hold(300);
        // 150 frames from the third piece plus these 300; the clips and the stage's count stay as
        // they were.
        Assert.Equal(450, m.Rotator.RotateCount);
        Assert.Equal(0, m.Stage.count);
        Assert.Equal(AllSteps, Played(m.Clips[2]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Meat_in_its_own_slot_switches_the_crank_on_and_shows_the_hint(int meat)
    {
        var m = new MincerFixture();
        var item = m.Meats[meat];
        // Switched on by hand, so a later meat can be dropped without mincing the ones before it.
        item.Enabled = true;
        m.Drop(meat);
        Assert.Equal((false, false, true, true, true), (item.gameObject.ActiveSelf, item.hand!.ActiveSelf, m.Rotator.Enabled, m.Hint.ActiveSelf, m.Pieces[meat].Require<Image>().Enabled));
        Assert.Equal(4, m.Stage.count);
        Assert.Equal(["itemclick"], m.F.Audio.Played);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 2)]
    public void Meat_in_another_slot_does_nothing(int meat, int slot)
    {
        var m = new MincerFixture();
        // The contact is reported directly, with a slot whose index differs from the meat's.
        m.Meats[meat].OnContactBegin(m.Pieces[slot]);
        Assert.True(m.Meats[meat].gameObject.ActiveSelf);
        Assert.Equal((false, 5), (m.Rotator.Enabled, m.Stage.count));
        Assert.Empty(m.F.Audio.Played);
    }
}
