using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>Every stage, played at random for a while as a small child would, then finished by a child who does
/// only what the guide shows: the stage always finishes, with every step done in turn.</summary>
public sealed class GuidedFinishTests
{
    /// <summary>Per stage: the seeds and how many random actions come before the guide takes over. The seeds are
    /// enough to reach the orders that once left a stage stuck (the stove's fork to the board first among them).</summary>
    public static TheoryData<string, int, int> Plays()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (stage, seeds, actions) in Table)
            for (var seed = 1; seed <= seeds; seed++) data.Add(stage, seed, actions);
        return data;
    }

    private static readonly (string Stage, int Seeds, int Actions)[] Table =
    [
        ("level0", 8, 40),
        ("level1", 10, 40),
        ("level2", 10, 40),
        ("level3", 10, 40),
        // The stove needs a longer play to reach the fork: seeds 7, 9 and 10 take it to the board first.
        ("level4", 20, 100),
        ("level5", 10, 30),
    ];

    [Theory]
    [MemberData(nameof(Plays))]
    public void Random_play_then_following_only_the_guide_finishes_the_stage(string stage, int seed, int actions)
    {
        var host = RealContent.Start(stage.ToUpperInvariant());
        var follower = new GuideFollower(host);
        var meter = follower.Meter;
        var start = meter.count;
        var counts = StagePlay.RecordCounts(host, () => meter.count);
        var rng = new Random(seed);
        for (var action = 0; action < actions && meter.count > 0; action++) RandomAction(host, rng);
        follower.Finish();

        Assert.Equal(Enumerable.Range(0, start + 1).Reverse(), counts);
        // The cutting stage counts a vegetable, not each piece: every piece must be cut too.
        if (stage == "level0") Assert.Empty(new CuttingPlayer(host).LeftUndone());
        Assert.True(host.RunUntil(() => meter.next is { ActiveInHierarchy: true }, 10), $"{stage}: no next button after the last step");
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>A swipe from something that can be grabbed to anywhere (now and then past the picture's edge), a fast
    /// overshoot, a rub, a tap out of turn, a long pause; never a press on the home button, which leaves the stage.</summary>
    private static void RandomAction(HeadlessHost host, Random rng)
    {
        var screen = host.World.Roots.Last(r => r.Name.StartsWith("level", StringComparison.Ordinal));
        var home = screen.Find("home_button")!;
        var px = host.World.Camera.PixelSize;
        Vector2 Anywhere(float overshoot)
        {
            while (true)
            {
                var v = new Vector2((rng.NextSingle() * (1 + 2 * overshoot) - overshoot) * px.X, (rng.NextSingle() * (1 + 2 * overshoot) - overshoot) * px.Y);
                if (Vector2.Distance(v, host.ScreenOf(home)) > 80) return v;
            }
        }
        var things = Grabbable(screen).Where(o => o != home && Vector2.Distance(ScreenPoint.CentreOf(host.World.Camera, o), host.ScreenOf(home)) > 80).ToList();
        Vector2 Grab() => things.Count > 0 && rng.Next(4) > 0 ? host.ScreenOf(things[rng.Next(things.Count)]) : Anywhere(0);
        var input = host.Input;
        switch (rng.Next(7))
        {
            case 5: // a short straight push, down or aside
                input.Press(Grab()).MoveBy(new Vector2(rng.Next(-150, 151), rng.Next(-300, 60)), rng.Next(3, 20)).Release();
                break;
            case 0:
                input.Press(Grab()).MoveTo(Anywhere(0.15f), rng.Next(1, 30)).Release();
                break;
            case 1:
                var through = things.Count > 0 ? ScreenPoint.CentreOf(host.World.Camera, things[rng.Next(things.Count)]) : Anywhere(0);
                input.Press(Grab()).MoveTo(through, rng.Next(2, 12)).MoveTo(Anywhere(0.15f), rng.Next(1, 12)).Release();
                break;
            case 2:
                input.Press(Grab());
                var around = input.Pointer;
                for (var i = rng.Next(3, 10); i > 0; i--) input.MoveTo(around + new Vector2(rng.Next(-120, 121), rng.Next(-60, 61)), rng.Next(2, 8));
                input.Release();
                break;
            case 3:
                input.Click(rng.Next(2) == 0 ? Grab() : Anywhere(0));
                break;
            case 4:
                input.Idle(rng.Next(30, 480));
                break;
            default: // the right move, now and then
                var follower = new GuideFollower(host);
                if (follower.Guide.NextTool is not null) follower.Follow(follower.Guide);
                break;
        }
        while (!input.IsIdle) host.Step();
    }

    private static IEnumerable<SceneObject> Grabbable(SceneObject o)
    {
        if (!o.ActiveInHierarchy) yield break;
        if (o.GetComponent<BoxCollider>() is { Enabled: true } || o.GetComponent<Button>() is { Enabled: true }) yield return o;
        foreach (var c in o.Children)
            foreach (var g in Grabbable(c)) yield return g;
    }
}
