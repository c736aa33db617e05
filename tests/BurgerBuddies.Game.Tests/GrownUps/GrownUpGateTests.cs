/*
 * Drives the sum gate that stands in front of outbound links, using a headless host, simulated
 * presses and a link opener that only records addresses. MenuWithGate boots the main menu and
 * presses its rate button, while other tests call OutboundLinks.Request and step a frame before
 * looking. Each test then answers, fumbles, closes or leaves the gate, and judges the result by
 * the recorded links and by whether an object named grownUpGate is still found. Where World.Faults
 * is checked too, its last entry is the failure message.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.GrownUps;

public sealed class GrownUpGateTests
{
    /// <summary>
    /// The link the menu's rate button is expected to open. Direct requests reuse it, so Opened
    /// cannot tell which of the two asked, only how many links went through.
    /// </summary>
    private const string ThisGame = "https://sunnyspoon.example/games/burger-buddies";

    /// <summary>
    /// The cast throws if the world's link service is not the recorder, so a host used here must
    /// keep that one.
    /// </summary>
    private static IReadOnlyList<string> Opened(HeadlessHost host) => ((RecordingLinkOpener)host.World.Services.Links).Opened;

    /// <summary>
    /// Builds the world by hand so that a test can choose the random seed. The gate is asserted
    /// before returning, so callers may take it to be up.
    /// </summary>
    private static HeadlessHost MenuWithGate(int seed = 1)
    {
        var host = new HeadlessHost(new World(new GameServices { Random = new SeededRandom(seed) }, new RecordingAudio()));
        Game.Start.GameBoot.Start(host.World, RealContent.Content, "MAINMENU");
        host.RunSeconds(0.5f);
        Press.On(host, "mainMenu/mainPanel/rateButton");
        Assert.NotNull(host.World.Find("grownUpGate"));
        return host;
    }

    /// <summary>
    /// Worked out from the two operands rather than read off the gate's choices, so a set of
    /// choices that lacks the answer is caught.
    /// </summary>
    private static int Right(GrownUpGate gate) => gate.Sum.A + gate.Sum.B;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_gate_asks_a_sum_in_words_with_the_right_answer_and_two_near_misses(int seed)
    {
        var host = MenuWithGate(seed);
        var gate = Gate.Shown(host);
        // A word's position is its number, so the string must start at zero and run unbroken up to
        // GrownUpGate.Highest.
        var words = RealContent.Content.Strings["gate.numbers"].Split(' ');

        Assert.Equal($"What is {words[gate.Sum.A]} plus {words[gate.Sum.B]}?", gate.question!.Text);
        Assert.InRange(gate.Sum.A, GrownUpGate.Lowest, GrownUpGate.Highest);
        Assert.InRange(gate.Sum.B, GrownUpGate.Lowest, GrownUpGate.Highest);
        Assert.InRange(Right(gate), GrownUpGate.LeastSum, 2 * GrownUpGate.Highest);
        Assert.Equal(3, gate.Choices.Distinct().Count());
        Assert.Contains(Right(gate), gate.Choices);
        // With a right answer of 12, each choice must lie from 9 to 15, so the wrong ones cannot
        // be ruled out at a glance.
        Assert.All(gate.Choices, n => Assert.InRange(n, Right(gate) - 3, Right(gate) + 3));
        // Compares in order and by length: answer button i must carry choice i, and there must be
        // as many buttons as choices.
        Assert.Equal(gate.Choices.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            gate.answers.Select(a => GrownUpGate.AnswerLabel(a).Text));
    }

    [Fact]
    public void A_grown_up_s_right_answer_opens_the_link_and_the_next_gate_asks_something_else()
    {
        var host = MenuWithGate();
        // Kept before passing, because the gate and its sum are gone afterwards.
        var first = Gate.Shown(host).Sum;
        Gate.Pass(host);
        Assert.Equal([ThisGame], Opened(host));
        Assert.Null(host.World.Find("grownUpGate"));

        Press.On(host, "mainMenu/mainPanel/rateButton");
        Assert.NotEqual(first, Gate.Shown(host).Sum);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>Ways a child gets it wrong: a wrong number, a swipe across the answers, a press that slides off the right one.</summary>
    [Theory]
    [InlineData("wrong")]
    [InlineData("swipe")]
    [InlineData("slide")]
    [InlineData("dim")]
    public void Nothing_a_child_does_without_the_sum_opens_anything(string how)
    {
        var host = MenuWithGate();
        var gate = Gate.Shown(host);
        // Both screen positions are taken while the gate is still up, as the gesture may close it.
        var right = host.ScreenOf(Gate.Button(gate, Right(gate))!);
        var wrong = host.ScreenOf(Gate.Button(gate, gate.Choices.First(n => n != Right(gate)))!);
        switch (how)
        {
            case "wrong": host.Input.Click(wrong); break;
            // Starts on a wrong answer and lets go over the right one: a release alone must not
            // count as choosing it.
            case "swipe": host.Input.Press(wrong).MoveTo(right, 20).Release(); break;
            // The reverse case: the press begins on the right answer but ends 300 away from it, so
            // the press alone must not count either.
            case "slide": host.Input.Press(right).Idle(10).MoveTo(right + new Vector2(0, 300), 10).Release(); break;
            case "dim": host.Input.Click(new Vector2(20, 20)); break;
        }
        // A wrong answer's gate takes WrongSeconds to go; checking sooner would still find it. The
        // extra half second also gives a late link time to show up.
        host.RunSeconds(GrownUpGate.WrongSeconds + 0.5f);

        Assert.Empty(Opened(host));
        // A wrong number closes the gate gently; anything else leaves it up, asking.
        Assert.Equal(how == "wrong" ? null : gate.gameObject, host.World.Find("grownUpGate"));
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Random_play_never_passes_the_gate()
    {
        var host = MenuWithGate();
        var player = new RandomPlayer(host.World, host.Input, new SeededRandom(3));
        var passes = 0;
        // 18000 frames, five minutes of play at 60 a second. The gate is asked for again on
        // multiples of 120 only, so after closing it stays away for two seconds at most.
        for (var frame = 0; frame < 60 * 300; frame++)
        {
            // The gate the child keeps opening, from the menu's links or its gear.
            if (host.World.FindObjectOfType<GrownUpGate>() is null && frame % 120 == 0)
                Game.GrownUps.OutboundLinks.Request(host.World, ThisGame, "again");
            player.Tick();
            host.Step();
            // Looked at on each frame, because a grown-up area that opened and shut again would
            // leave no trace at the end. Either a recorded link or that area counts as a pass.
            passes = Opened(host).Count + (host.World.Find("grownUpArea") is null ? 0 : 1);
            if (passes > 0) break;
        }
        Assert.Equal(0, passes);
    }

    [Fact]
    public void Closing_the_gate_goes_back_to_the_story_where_it_was()
    {
        var host = RealContent.Start("MAINMENU");
        host.RunSeconds(0.5f);
        Press.On(host, "mainMenu/mainPanel/play/playButton");
        host.RunSeconds(3);
        GrownUpGateAsk(host);
        // The story had run about 3 s when the gate came up, so these 2 s carry it past the 4 s
        // change while the gate is showing. A story paused by the gate would fail the frame check
        // below.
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
        // This press is the first ask and the direct request after it the second; the single root
        // named grownUpGate shows that they did not stack.
        Press.On(host, "game/loadingPanel/games/game14");
        Game.GrownUps.OutboundLinks.Request(host.World, ThisGame, "again");
        host.Step();
        Assert.Single(host.World.Roots, r => r.Name == "grownUpGate");
        // Long enough for loading to end and the menu to replace it, which must take the
        // unanswered gate away.
        host.RunSeconds(12);
        Assert.NotNull(host.World.Find("mainMenu"));
        Assert.Null(host.World.Find("grownUpGate"));

        // The menu's own gate still works, and opens only its own link.
        Press.On(host, "mainMenu/mainPanel/rateButton");
        Gate.Pass(host);
        // Exactly one entry, so neither ask made during loading opened its link later.
        Assert.Equal([ThisGame], Opened(host));
    }

    [Fact]
    public void The_rating_gate_goes_when_the_back_key_leaves_the_stage()
    {
        var host = RealContent.Start("LEVEL5");
        var follower = new GuideFollower(host);
        const string rate = "level5/serving/feedback/card/rateButton";
        // Plays the level by doing what the guide shows until the rate button is active. A
        // quarter-second wait, when the guide has no tool to show, uses up one of the 40 moves as
        // well, so a stuck level fails instead of looping forever.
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
        // Gives a link left pending by the vanished gate time to open before the list is checked.
        host.RunSeconds(4);
        Assert.Empty(Opened(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>
    /// Asks for the gate without a menu button, for use on screens that have none. The step comes
    /// before the check so that the request has a frame to take effect.
    /// </summary>
    private static void GrownUpGateAsk(HeadlessHost host)
    {
        Game.GrownUps.OutboundLinks.Request(host.World, ThisGame, "test");
        host.Step();
        Assert.NotNull(host.World.Find("grownUpGate"));
    }
}
