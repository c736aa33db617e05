using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>An item grabbed while it has to wait (the next shaker while one pours, the patty while the oil spreads)
/// stays where it is, shakes its head and says "not yet"; once the wait is over it goes where it should.</summary>
public sealed class RefusedDragTests
{
    [Theory]
    [InlineData("LEVEL3", "level3/bowlView/saltSpot/salt", "level3/bowlView/chilliSpot/red pepper", "level3/bowlView/bowl")]
    [InlineData("LEVEL4", "level4/bottleSet/oilbottle", "level4/raw/steak", "level4/pan")]
    public void An_item_grabbed_while_it_has_to_wait_stays_shakes_and_says_not_yet(string screen, string pouring, string waiting, string target)
    {
        var host = RealContent.Start(screen);
        var follower = new GuideFollower(host);
        var pour = host.World.Find(pouring)!;
        for (var move = 0; pour.Require<Image>().Enabled; move++)
        {
            Assert.True(move < 10, $"{pouring} never poured");
            if (follower.Guide.NextTool is null) host.RunSeconds(0.25f);
            else follower.Follow(follower.Guide);
        }
        var item = host.World.Find(waiting)!;
        var rest = item.Position;
        var audio = (RecordingAudio)host.World.Audio;
        audio.Clear();
        var turned = 0f;
        host.BeforeFrame += () => turned = MathF.Max(turned, MathF.Abs(item.LocalEulerAngles.Z));
        host.PlayQueued(i => i.Press(host.ScreenOf(item)).MoveTo(host.ScreenOf(host.World.Find(target)!), 20).Idle(20).Release().Idle(30));
        Assert.Equal(rest, item.Position);
        Assert.Contains("notyet", audio.Played);
        Assert.True(turned > 1, $"{waiting} did not shake");
        Assert.Equal(0, item.LocalEulerAngles.Z, 3);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
