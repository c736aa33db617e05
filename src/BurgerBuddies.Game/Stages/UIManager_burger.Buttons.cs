using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages.Settings;

namespace BurgerBuddies.Game.Stages;

// What each step button does, and the stove's knob and the next buttons.
public sealed partial class UIManager_burger
{
    /// <summary>Each step button: the block of its stage, and what it does.</summary>
    private static readonly Dictionary<CookingButton, (string Block, Action<UIManager_burger> Run)> Presses = new()
    {
        [CookingButton.salad] = (nameof(burger), u => { u.PlaceLayer(BurgerLayer.salad); u.Step(); }),
        [CookingButton.tikki] = (nameof(burger), u => { u.PlaceLayer(BurgerLayer.tikki); u.Step(); }),
        [CookingButton.cheese] = (nameof(burger), u => u.PlaceLayer(BurgerLayer.cheese)),
        [CookingButton.cucumber] = (nameof(burger), u => u.PlaceLayer(BurgerLayer.cucumber)),
        [CookingButton.tomato] = (nameof(burger), u => u.PlaceLayer(BurgerLayer.tomato)),
        [CookingButton.onion] = (nameof(burger), u => u.PlaceLayer(BurgerLayer.onion)),
        [CookingButton.top] = (nameof(burger), u => u.PlaceTop()),
        [CookingButton.serve] = (nameof(burger), u => u.Serve()),
        [CookingButton.stoveOn] = (nameof(stove), u => u.SwitchOn()),
        [CookingButton.stoveOff] = (nameof(stove), u => u.SwitchOff()),
        [CookingButton.toBoard] = (nameof(mixing), u => u.ToBoard()),
        [CookingButton.mixture] = (nameof(mixing), u => u.TakeMixture()),
        [CookingButton.ball] = (nameof(mixing), u => u.ShapeBall()),
    };

    /// <summary>A step button of the screen (<c>":onbtn stoveOff"</c>).</summary>
    public void onbtn(CookingButton button) => Presses[button].Run(this);

    /// <summary>The stove screen's parts.</summary>
    public StoveSettings? stove;

    internal StoveSettings Stove => this.Assigned(stove);

    /// <summary>Switching off is a step of the stage; switching on is not.</summary>
    private void SwitchOff()
    {
        Click();
        Part(Stove.on).SetActive(false);
        Part(Stove.off).SetActive(true);
        Part(Stove.offLight).SetActive(true);
        Part(Stove.afterOff).SetActive(true);
        EnableButton(Part(Stove.onKnob), false);
        Part(Stove.knobHint).SetActive(false);
        Step();
    }

    private void SwitchOn()
    {
        Click();
        Part(Stove.on).SetActive(true);
        Part(Stove.off).SetActive(false);
        Part(Stove.offLight).SetActive(false);
        EnableButton(Part(Stove.offKnob), false);
        Part(Stove.knobHint).SetActive(false);
        foreach (var shown in Stove.afterOn) Part(shown).SetActive(true);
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
