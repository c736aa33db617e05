using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>Every item a stage lets a child carry, let go somewhere it cannot be used: it comes back within reach,
/// and the stage still finishes.</summary>
public sealed class AwkwardDropTests
{
    public static TheoryData<string, string> Drops()
    {
        var data = new TheoryData<string, string>();
        foreach (var stage in new[] { "level0", "level1", "level2", "level3", "level4" })
            foreach (var spot in Spots.Keys) data.Add(stage, spot);
        return data;
    }

    /// <summary>Where the pointer lets go, in the picture's pixels (the picture is 1024 x 768 here). The window hands
    /// a pointer in a letterbox bar, or dragged out of the window, to the game on the picture's edge; a host that
    /// does not clamp hands it further out.</summary>
    private static readonly Dictionary<string, Func<HeadlessHost, SceneObject, Vector2>> Spots = new()
    {
        ["home button"] = (h, home) => h.ScreenOf(home),
        ["bottom left"] = (_, _) => new Vector2(4, 4),
        ["bottom right"] = (h, _) => new Vector2(h.World.Camera.PixelSize.X - 4, 4),
        ["top left"] = (h, _) => new Vector2(4, h.World.Camera.PixelSize.Y - 4),
        ["top right"] = (h, _) => h.World.Camera.PixelSize - new Vector2(4, 4),
        ["letterbox bar"] = (h, _) => new Vector2(0, h.World.Camera.PixelSize.Y / 2),
        ["out of the window's top"] = (h, _) => new Vector2(h.World.Camera.PixelSize.X / 2, h.World.Camera.PixelSize.Y),
        ["outside the window, unclamped"] = (h, _) => new Vector2(h.World.Camera.PixelSize.X / 2, -900),
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void An_item_let_go_out_of_reach_comes_back_within_reach_and_the_stage_still_finishes(string stage, string spot)
    {
        var host = RealContent.Start(stage.ToUpperInvariant());
        var screen = host.World.Roots.Last(r => r.Name == stage);
        var home = screen.Find("home_button")!;
        var follower = new GuideFollower(host);
        var dropped = new HashSet<SceneObject>();
        var limit = host.FramesFor(300);
        while (follower.Meter.count > 0)
        {
            Assert.True(host.Frames < limit, $"{stage}: never finished");
            var guide = follower.Guide;
            if (guide is { Motion: HintMotion.Carry, NextTool: { } tool } && dropped.Add(tool)) Drop(host, tool, Spots[spot](host, home), follower);
            if (guide.NextTool is null) host.RunSeconds(0.25f);
            else follower.Follow(guide);
        }
        Assert.NotEmpty(dropped);
        Assert.True(host.RunUntil(() => follower.Meter.next is { ActiveInHierarchy: true }, 10), $"{stage}: no next button");
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    private static readonly string[] HeldInARectangle = ["knife", "peelar", "hand", "bowlfork", "panfork"];

    private static void Drop(HeadlessHost host, SceneObject item, Vector2 at, GuideFollower follower)
    {
        var steps = follower.Meter.count;
        host.PlayQueued(i => i.Press(host.ScreenOf(item)).MoveTo(at, 12).Idle(2).Release().Idle(2));
        // On the way it may have done its job (a shaker crossing the bowl); then there is nothing to take again.
        if (follower.Meter.count != steps || item.GetComponent<ApplicatorListener_burger>() is not { IsActiveAndEnabled: true } ||
            item.GetComponent<Image>() is { Enabled: false } || item.GetComponent<BoxCollider>() is { Enabled: false }) return;
        var p = item.Position;
        var cam = host.World.Camera;
        // Half outside on the picture's edge is out of reach too, but for the tools held in their own rectangle.
        var inset = HeldInARectangle.Contains(item.Name) ? 0 : cam.WorldPerCanvasUnit;
        Assert.True(MathF.Abs(p.X - cam.Center.X) <= cam.HalfWidth - inset && MathF.Abs(p.Y - cam.Center.Y) <= cam.HalfHeight - inset,
            $"{item.Path} left on or past the picture's edge");
        if (HeldInARectangle.Contains(item.Name)) AssertWhole(cam, item, item.Path);
        var hit = host.World.Events.HitTest(new Vector2(p.X, p.Y));
        Assert.True(hit?.IsAtOrUnder(item) == true, $"{item.Path} let go at the {at} lies under {hit?.Path ?? "nothing"}");
    }

    /// <summary>The tool's solid pictures (not a glow, not an unseen grip) lie whole inside the picture: past its edge
    /// they are cut off.</summary>
    private static void AssertWhole(Camera cam, SceneObject o, string tool)
    {
        if (!o.ActiveSelf) return;
        if (o.GetComponent<Image>() is { Enabled: true, HitTarget: true, Sprite: not null } image && image.Color.A > 0)
        {
            var h = image.Size / 2;
            foreach (var corner in new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) })
            {
                var p = Vector2.Transform(corner, o.WorldMatrix) - cam.Center;
                Assert.True(MathF.Abs(p.X) <= cam.HalfWidth + 0.01f && MathF.Abs(p.Y) <= cam.HalfHeight + 0.01f,
                    $"{tool}: its picture {o.Name} is cut off at the picture's edge ({p})");
            }
        }
        foreach (var child in o.Children) AssertWhole(cam, child, tool);
    }
}
