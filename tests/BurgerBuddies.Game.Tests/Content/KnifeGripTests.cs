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
}
