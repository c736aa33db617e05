using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

// What each step button does, and the stove's knob and the next buttons.
public sealed partial class UIManager_burger
{
    private static readonly Dictionary<CookingButton, Action<UIManager_burger>> Presses = new()
    {
        [CookingButton.salad] = u => { u.PlaceLayer(BurgerLayer.salad); u.Step(); },
        [CookingButton.tikki] = u => { u.PlaceLayer(BurgerLayer.tikki); u.Step(); },
        [CookingButton.cheese] = u => u.PlaceLayer(BurgerLayer.cheese),
        [CookingButton.cucumber] = u => u.PlaceLayer(BurgerLayer.cucumber),
        [CookingButton.tomato] = u => u.PlaceLayer(BurgerLayer.tomato),
        [CookingButton.onion] = u => u.PlaceLayer(BurgerLayer.onion),
        [CookingButton.top] = u => u.PlaceTop(),
        [CookingButton.serve] = u => u.Serve(),
        [CookingButton.stoveOn] = u => u.SwitchOn(),
        [CookingButton.stoveOff] = u => u.SwitchOff(),
        [CookingButton.toBoard] = u => u.ToBoard(),
        [CookingButton.mixture] = u => u.TakeMixture(),
        [CookingButton.ball] = u => u.ShapeBall(),
    };

    /// <summary>A step button of the screen (<c>":onbtn stoveOff"</c>).</summary>
    public void onbtn(CookingButton button) => Presses[button](this);

    // The stove's parts, in the order level4.yaml lists them.
    /// <summary>Shown while the stove is on; child 0 is its knob.</summary>
    internal SceneObject StoveOn => Part(0);
    /// <summary>Shown while the stove is off; child 0 is its knob.</summary>
    internal SceneObject StoveOff => Part(1);
    /// <summary>Hidden while the stove is on, shown again once it is switched off.</summary>
    internal SceneObject OffOnly => Part(2);
    /// <summary>Shown once the stove is switched off.</summary>
    internal SceneObject AfterSwitchOff => Part(3);
    internal SceneObject KnobHint => Part(4);
    /// <summary>Shown once the stove is switched on.</summary>
    internal SceneObject AfterSwitchOn => Part(5);
    internal SceneObject AfterSwitchOnToo => Part(6);

    internal static SceneObject Knob(SceneObject stove) => stove.Child(0);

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
