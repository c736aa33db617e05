using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

// The click handler's table, and the step and next buttons.
public sealed partial class UIManager_burger
{
    public static readonly IReadOnlyList<StageButton> ButtonRows =
    [
        new("nexteatingButton", u => u.NextEating()),
        new("nextgrindButton", u => u.SwapPart()),
        new("offButton", u => u.SwitchOff()),
        new("OnButton", u => u.SwitchOn()),
        new("nextcuttingButton", u => u.NextCutting()),
        new("cheese", u => u.PlaceLayer(2, 7)),
        new("cucumber", u => u.PlaceLayer(3, 8)),
        new("salad", u => { u.PlaceLayer(0, 9); u.Step(); }),
        new("tomato", u => u.PlaceLayer(4, 10)),
        new("onion", u => u.PlaceLayer(5, 11)),
        new("tikki", u => { u.PlaceLayer(1, 12); u.Step(); }),
        new("top", u => u.PlaceTop()),
        new("nexttikkiButton", u => u.SwapPart()),
        new("mixture", u => u.TakeMixture()),
        new("ball", u => u.ShapeBall()),
    ];

    /// <summary>"nextgrindButton" and "nexttikkiButton": one part makes way for the next.</summary>
    private void SwapPart()
    {
        Click();
        Part(0).SetActive(false);
        Part(1).SetActive(true);
    }

    private void NextCutting()
    {
        Click();
        Part(15).SetActive(false);
        Part(16).SetActive(true);
    }

    // The stove's parts, in the order level4.yaml lists them.
    /// <summary>Shown while the stove is on; child 0 is its knob.</summary>
    private SceneObject StoveOn => Part(0);
    /// <summary>Shown while the stove is off; child 0 is its knob.</summary>
    private SceneObject StoveOff => Part(1);
    /// <summary>Hidden while the stove is on, shown again once it is switched off.</summary>
    private SceneObject OffOnly => Part(2);
    /// <summary>Shown once the stove is switched off.</summary>
    private SceneObject AfterSwitchOff => Part(3);
    private SceneObject KnobHint => Part(4);
    /// <summary>Shown once the stove is switched on.</summary>
    private SceneObject AfterSwitchOn => Part(5);
    private SceneObject AfterSwitchOnToo => Part(6);

    private static SceneObject Knob(SceneObject stove) => stove.Child(0);

    /// <summary>Switching off is a step of the stage; switching on is not.</summary>
    private void SwitchOff()
    {
        Click();
        StoveOn.SetActive(false);
        StoveOff.SetActive(true);
        OffOnly.SetActive(true);
        AfterSwitchOff.SetActive(true);
        EnableButton(Knob(StoveOff), false);
        KnobHint.SetActive(false);
        Step();
    }

    private void SwitchOn()
    {
        Click();
        StoveOn.SetActive(true);
        StoveOff.SetActive(false);
        OffOnly.SetActive(false);
        EnableButton(Knob(StoveOn), false);
        KnobHint.SetActive(false);
        AfterSwitchOn.SetActive(true);
        AfterSwitchOnToo.SetActive(true);
    }

    /// <summary>The completion card's next button (<c>":unlock minceButton"</c>): opens that stage for good and goes
    /// back to the choice. The ad request never blocks and its outcome is not read.</summary>
    public void unlock(Unlock flag)
    {
        World.Services.Ads.ShowFallbackInterstitial();
        Click();
        World.Services.Preferences.SetInt(UnlockFlags.Key(flag), 1);
        NavigationManager.Required.SetGameScene(GameScene.SELECTION);
    }
}
