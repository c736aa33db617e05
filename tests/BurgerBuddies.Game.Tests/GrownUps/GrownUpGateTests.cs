/*
 * Drives the grown-up gate on a headless host with the real content, and checks that an outside
 * link reaches the recording opener only after one long, unbroken press on the hand. The tests
 * bring the gate up through a button or a direct request, then hold the hand or press the close
 * button. The result is read from the opener's list and from which objects remain in the world.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.GrownUps;

public sealed class GrownUpGateTests
{
    private const string ThisGame = "https://sunnyspoon.example/games/burger-buddies";

    private static IReadOnlyList<string> Opened(HeadlessHost host) => ((RecordingLinkOpener)host.World.Services.Links).Opened;

    private static HeadlessHost MenuWithGate()
    {
        var host = RealContent.Start("MAINMENU");
        host.RunSeconds(0.5f);
        Press.On(host, "mainMenu/mainPanel/rateButton");
        Assert.NotNull(host.World.Find("grownUpGate"));
        return host;
    }

    /// <summary>Presses on the hand for each number of frames in turn, lifting the finger a moment between.</summary>
    private static void Hold(HeadlessHost host, int[] frames, float slideOffAfter = -1)
    {
        // The position is taken once, before the presses, since a successful hold removes the gate
        // and with it the object to look up.
        var hand = host.ScreenOf(host.World.Find("grownUpGate/card/hold")!);
        foreach (var n in frames)
        {
            host.Input.Press(hand);
            if (slideOffAfter > 0) host.Input.Idle((int)(slideOffAfter * 60)).MoveTo(hand + new System.Numerics.Vector2(0, -300), 1);
            host.Input.Idle(n).Release().Idle(10);
            // The run must cover the whole queued script: press, n idle frames, release and ten
            // more make n + 12, so 185 runs 197 frames. A slide after 2 s adds 120 idle frames and
            // one move.
            host.RunFrames(n + 12 + (slideOffAfter > 0 ? (int)(slideOffAfter * 60) + 1 : 0));
        }
    }

    /// <summary>
    /// Holds are given in frames at 60 a second: 185 is about 3.08 s, while the two holds of 100
    /// would pass 3 s if they were summed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, false)]            // a child's tap
    [InlineData(new[] { 1, 1, 1, 1, 1 }, false)] // tapping on and on
    [InlineData(new[] { 150 }, false)]          // 2.5 s, let go too soon
    [InlineData(new[] { 100, 100 }, false)]     // two short holds do not add up
    [InlineData(new[] { 185 }, true)]           // a grown-up's 3 s
    public void Only_a_three_second_hold_opens_the_link(int[] frames, bool opens)
    {
        var host = MenuWithGate();
        Hold(host, frames);
        Assert.Equal(opens ? [ThisGame] : [], Opened(host));
        Assert.Equal(!opens, host.World.Find("grownUpGate") is not null);
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void A_hold_that_slides_off_the_hand_starts_over()
    {
        var host = MenuWithGate();
        // Two seconds on the hand and two off it make four seconds of pressing, yet the gate must
        // stay because the time on the hand was broken.
        Hold(host, [120], slideOffAfter: 2);
        Assert.Empty(Opened(host));
        Assert.NotNull(host.World.Find("grownUpGate"));
    }

    [Fact]
    public void Closing_the_gate_goes_back_to_the_story_where_it_was()
    {
        var host = RealContent.Start("MAINMENU");
        host.RunSeconds(0.5f);
        Press.On(host, "mainMenu/mainPanel/play/playButton");
        host.RunSeconds(3);
        GrownUpGateAsk(host);
        host.RunSeconds(2);
        Press.On(host, "grownUpGate/card/closeButton");

        Assert.Null(host.World.Find("grownUpGate"));
        Assert.Empty(Opened(host));
        // The story went on underneath: its first frame gave way at 4 s.
        Assert.True(host.World.Find("mainMenu/storyPanel/frame1")!.ActiveSelf);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void A_gate_asked_for_during_loading_stays_over_the_menu_and_a_second_ask_adds_nothing()
    {
        var host = RealContent.Start();
        host.RunSeconds(1);
        Press.On(host, "game/loadingPanel/games/game14");
        Game.Shell.OutboundLinks.Request(host.World, ThisGame, "again");
        host.RunSeconds(12);
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.Single(host.World.Roots, r => r.Name == "grownUpGate");
        // The menu was built after the gate, so the gate must still be last among the roots to
        // stay over it.
        Assert.Equal("grownUpGate", host.World.Roots[^1].Name);

        // The first request wins: the second asked for another address, but this hold opens the
        // one behind the loading-screen button.
        Hold(host, [185]);
        Assert.Equal(["https://sunnyspoon.example/games/birthday-cake"], Opened(host));
    }

    private static void GrownUpGateAsk(HeadlessHost host)
    {
        Game.Shell.OutboundLinks.Request(host.World, ThisGame, "test");
        host.Step();
        Assert.NotNull(host.World.Find("grownUpGate"));
    }
}
