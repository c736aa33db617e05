/*
 * Runs the real stage-selection screen in a headless host and checks how cards that are still
 * locked behave. One test clicks cards through the camera and reads the recorded sounds, the
 * card's rotation and the root screens. The other writes unlock flags into the preferences while
 * the screen is open and reads which padlocks are still showing. Both let 2.5 seconds pass before
 * they act, and both end by checking that the world recorded no faults.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Selection;

public sealed class LockedCardTests
{
    [Fact]
    public void A_locked_card_shakes_and_says_not_yet_and_an_open_one_just_opens_its_stage()
    {
        var host = RealContent.Start("SELECTION");
        host.RunSeconds(2.5f);
        var screen = host.World.Roots.Single(r => r.Name == "Selection");
        var audio = (RecordingAudio)host.World.Audio;
        audio.Clear();

        var salad = screen.Find("buttons/saladButton")!;
        host.Input.Click(ScreenPoint.Of(host.World.Camera, salad));
        host.RunFrames(8);
        Assert.Equal(["notyet"], audio.Played);
        // Eight frames after the click the card is still tilted; the check after 0.6 seconds more
        // needs it back at exactly 0.
        Assert.NotEqual(0, salad.LocalEulerAngles.Z);
        host.RunSeconds(0.6f);
        Assert.Equal(0, salad.LocalEulerAngles.Z);
        // The button component is disabled throughout, so the shake and the sound cannot depend on
        // it being enabled.
        Assert.False(salad.Require<Button>().Enabled);

        host.Input.Click(ScreenPoint.Of(host.World.Camera, screen.Find("buttons/ingredientButton")!));
        host.RunFrames(4);
        // Skip(1) leaves out the sound of the locked card, which is still first in the list.
        Assert.DoesNotContain("notyet", audio.Played.Skip(1));
        Assert.Equal(["level0"], host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null).Select(r => r.Name));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Every_card_not_open_yet_wears_its_padlock_and_drops_it_when_it_opens()
    {
        var host = RealContent.Start("SELECTION");
        host.RunSeconds(2.5f);
        var buttons = host.World.Roots.Single(r => r.Name == "Selection").Find("buttons")!;
        string[] Locked() => buttons.Children.Where(c => c.Find("lock") is { ActiveSelf: true }).Select(c => c.Name).ToArray();
        Assert.Equal(["saladButton", "minceButton", "mixingButton", "stoveButton", "burgerButton", "kitchenButton"], Locked());

        // The flag changes under an open screen, so the padlock must go within two frames without
        // the screen being rebuilt.
        host.World.Services.Preferences.SetInt(Game.Selection.UnlockFlags.Salad, 1);
        host.RunFrames(2);
        Assert.Equal(["minceButton", "mixingButton", "stoveButton", "burgerButton", "kitchenButton"], Locked());

        // The free kitchen sleeps until the whole recipe is served.
        foreach (var flag in Game.Selection.UnlockFlags.All.Take(5)) host.World.Services.Preferences.SetInt(flag, 1);
        host.RunFrames(2);
        Assert.Equal(["kitchenButton"], Locked());
        host.World.Services.Preferences.SetInt(Game.Selection.UnlockFlags.Final, 1);
        host.RunFrames(2);
        Assert.Empty(Locked());
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
