using System.Numerics;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class KnifeGripTests
{
    private const float CanvasUnit = 10f / 768;

    /// <summary>A small hand lands near the handle rather than on it: round it, the press still takes the knife.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 0)]
    [InlineData(0, -65)]
    [InlineData(80, 60)]
    [InlineData(-70, -60)]
    public void A_press_near_the_handle_takes_the_knife(float dx, float dy)
    {
        var host = RealContent.Start("LEVEL0");
        host.RunSeconds(3);
        var knife = host.World.Find("level0/knife")!;
        var at = new Vector2(knife.Position.X, knife.Position.Y) + new Vector2(dx, dy) * CanvasUnit;

        var hit = host.World.Events.HitTest(at);

        Assert.True(hit?.IsAtOrUnder(knife) == true, $"a press at ({dx}, {dy}) from the handle lands on {hit?.Path ?? "nothing"}");
    }

    /// <summary>The knife a child left on the onion's tail comes back after the peeling beside the onion, not on it;
    /// and each next vegetable finds it there.</summary>
    [Fact]
    public void The_knife_comes_back_to_its_rest_beside_the_food()
    {
        var host = RealContent.Start("LEVEL0");
        var knife = host.World.Find("level0/knife")!;
        var rest = host.World.Find("level0/marks/knifePos")!;
        var pieces = host.World.Find("level0/onionSet/pieces")!;
        var capsicum = host.World.Find("level0/capsicumSet")!;
        var onRest = new List<string>();
        bool piecesShown = false, capsicumMoving = false;
        var capsicumStart = capsicum.Position;
        host.BeforeFrame += () =>
        {
            var atRest = Vector2.Distance(new Vector2(knife.Position.X, knife.Position.Y), new Vector2(rest.Position.X, rest.Position.Y)) < 0.01f;
            if (!piecesShown && pieces.ActiveInHierarchy) { piecesShown = true; onRest.Add($"onion {atRest}"); }
            if (!capsicumMoving && capsicum.Position != capsicumStart) { capsicumMoving = true; onRest.Add($"capsicum {atRest}"); }
        };
        RealWalkthroughs.Play(host, "level0");

        Assert.Equal(["onion True", "capsicum True"], onRest);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>The unseen grip is no picture of the knife: the guide's see-through knife is the knife's art.</summary>
    [Fact]
    public void The_guide_carries_the_knife_picture_not_its_unseen_grip()
    {
        var host = RealContent.Start("LEVEL0");
        host.RunSeconds(13);
        var ghost = host.World.Find("level0/guide/ghost")!.Require<Engine.Components.Image>();

        Assert.Equal("knife", ghost.Sprite?.Name);
        Assert.True(ghost.Color.A > 0, "the guide shows no knife after 13 s without input");
    }
}
