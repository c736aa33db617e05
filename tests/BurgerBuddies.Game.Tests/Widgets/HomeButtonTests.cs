using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Widgets;

public sealed class HomeButtonTests
{
    [Theory]
    [InlineData("LEVEL0", "level0", "Selection")]
    [InlineData("SELECTION", "Selection", "mainMenu")]
    public void A_click_on_the_home_button_does_what_the_back_key_does(string start, string shown, string after)
    {
        var host = RealContent.Start(start);
        host.RunSeconds(0.5f);
        var home = host.World.Roots.Single(r => r.Name == shown).Find("home_button")!;
        host.Input.Click(ScreenPoint.Of(host.World.Camera, home));
        host.RunFrames(4);
        Assert.Equal([after], host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name));
        Assert.Contains("play", ((RecordingAudio)host.World.Audio).Played);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
