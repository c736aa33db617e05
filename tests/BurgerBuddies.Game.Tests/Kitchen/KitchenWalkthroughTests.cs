using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenWalkthroughTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_walkthrough_cuts_a_tomato_cooks_a_patty_and_serves_the_burger_it_built(bool keyboard)
    {
        var p = new KitchenPlayer();
        var audio = (RecordingAudio)p.Host.World.Audio;
        RealWalkthroughs.Play(p.Host, "kitchen", keyboard: keyboard);
        Assert.Equal(["bun_bottom", "patty_cooked", "tomato_slice", "bun_top"], Assert.Single(p.Guests.Served).Layers);
        // The whole tomato went in four strokes; three slices are left on the board.
        Assert.Equal(3, p.Kitchen.Loose.Count(i => i.Food.Name == "tomato_slice"));
        Assert.Equal(0, p.Kitchen.Loose.Count(i => i.Food.Name == "tomato"));
        Assert.Equal(4, audio.Played.Count(n => n == "chop"));
        // The knife came down on the board each time: only the tomato was felt, no "not yet".
        Assert.DoesNotContain("notyet", audio.Played);
        Assert.Contains("sizzle", audio.Played);
        Assert.Equal(["bun_bottom"], p.Plate.Foods);
        Assert.True(p.Host.World.Faults.Count == 0, p.Host.World.Faults.Last);
    }

    /// <summary>The real guests' table: a burger served while the guest still eats waits for the next one, and both
    /// are kept in the album.</summary>
    [Fact]
    public void Two_burgers_served_one_after_the_other_are_both_kept()
    {
        var host = RealContent.Start("KITCHEN");
        host.RunSeconds(0.5f);
        var kitchen = host.World.FindObjectOfType<Game.Kitchen.FreeKitchen>()!;
        var bunTop = kitchen.gameObject.Find("foods/bun_top")!.GetComponent<Game.Kitchen.KitchenFood>()!;
        for (var burger = 0; burger < 2; burger++)
        {
            host.RunSeconds(1);
            Assert.True(kitchen.Stack.TryAdd(bunTop));
            host.RunFrames(2);
            host.PlayQueued(i => i.Click(host.ScreenOf(kitchen.ServeButton)).Idle(2));
        }
        Assert.Equal(2, kitchen.Served);
        Assert.Equal(2, host.World.Services.Preferences.GetInt(Game.Album.BurgerAlbum.CountKey));
        host.RunSeconds(30);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
