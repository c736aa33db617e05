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
        var hand = host.ScreenOf(host.World.Find("grownUpGate/card/hold")!);
        foreach (var n in frames)
        {
            host.Input.Press(hand);
            if (slideOffAfter > 0) host.Input.Idle((int)(slideOffAfter * 60)).MoveTo(hand + new System.Numerics.Vector2(0, -300), 1);
            host.Input.Idle(n).Release().Idle(10);
            host.RunFrames(n + 12 + (slideOffAfter > 0 ? (int)(slideOffAfter * 60) + 1 : 0));
        }
    }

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
    public void A_gate_asked_for_during_loading_goes_with_the_loading_screen_and_a_second_ask_adds_nothing()
    {
        var host = RealContent.Start();
        host.RunSeconds(1);
        Press.On(host, "game/loadingPanel/games/game14");
        Game.Shell.OutboundLinks.Request(host.World, ThisGame, "again");
        host.Step();
        Assert.Single(host.World.Roots, r => r.Name == "grownUpGate");
        host.RunSeconds(12);
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.Null(host.World.Find("grownUpGate"));

        // The menu's own gate still works, and opens only its own link.
        Press.On(host, "mainMenu/mainPanel/rateButton");
        Hold(host, [185]);
        Assert.Equal([ThisGame], Opened(host));
    }

    [Fact]
    public void The_rating_gate_goes_when_the_back_key_leaves_the_stage()
    {
        var host = RealContent.Start("LEVEL5");
        var follower = new GuideFollower(host);
        const string rate = "level5/serving/feedback/card/rateButton";
        for (var move = 0; host.World.Find(rate) is not { ActiveInHierarchy: true }; move++)
        {
            Assert.True(move < 40, "the rating prompt never came");
            if (follower.Guide.NextTool is null) host.RunSeconds(0.25f);
            else follower.Follow(follower.Guide);
        }
        host.RunSeconds(0.5f);
        Press.On(host, rate);
        Assert.NotNull(host.World.Find("grownUpGate"));

        host.PlayQueued(i => i.KeyDown(Engine.Input.Key.Escape).Idle(2).KeyUp(Engine.Input.Key.Escape).Idle(2));
        Assert.NotNull(host.World.Find("Selection"));
        Assert.Null(host.World.Find("grownUpGate"));
        host.RunSeconds(4);
        Assert.Empty(Opened(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    private static void GrownUpGateAsk(HeadlessHost host)
    {
        Game.Shell.OutboundLinks.Request(host.World, ThisGame, "test");
        host.Step();
        Assert.NotNull(host.World.Find("grownUpGate"));
    }
}
