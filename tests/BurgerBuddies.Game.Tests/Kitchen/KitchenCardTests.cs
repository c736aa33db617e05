/*
 * Clicks through from the selection screen to the kitchen and back, with progress set straight
 * into the preferences. Both cases set the first five unlock flags, so the Final flag alone
 * decides whether the card opens the kitchen or leaves the selection screen up.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenCardTests
{
    [Theory]
    [InlineData(false, "Selection")]
    [InlineData(true, "kitchen")]
    public void The_seventh_card_opens_the_kitchen_once_the_recipe_is_served_and_the_house_leads_back(bool final, string shown)
    {
        var host = RealContent.Start("SELECTION");
        var prefs = host.World.Services.Preferences;
        foreach (var flag in UnlockFlags.All.Take(5)) prefs.SetInt(flag, 1);
        if (final) prefs.SetInt(UnlockFlags.Final, 1);
        host.RunSeconds(2.5f);
        // Expects exactly one active root with a Canvas. Single throws if the old screen is still
        // active beside the new one, so each call also checks that the change of screen is
        // complete.
        string Screen() => host.World.Roots.Single(r => r.GetComponent<Canvas>() is not null && r.ActiveSelf).Name;
        var card = host.World.Roots.Single(r => r.Name == "Selection").Find("buttons/kitchenButton")!;
        host.PlayQueued(i => i.Click(ScreenPoint.Of(host.World.Camera, card)).Idle(2));
        Assert.Equal(shown, Screen());
        if (final)
        {
            host.RunSeconds(0.5f); // the house counts presses once its screen has settled
            var home = host.World.Roots.Single(r => r.Name == "kitchen").Find("home_button")!;
            host.PlayQueued(i => i.Click(ScreenPoint.Of(host.World.Camera, home)).Idle(2));
            Assert.Equal("Selection", Screen());
        }
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
