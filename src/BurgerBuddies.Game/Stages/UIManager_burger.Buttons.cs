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
        new("nextButton", u => u.NextStage(UnlockFlags.Mince)),
        new("nextButton1", u => u.NextStage(UnlockFlags.Mixing)),
        new("nextButton2", u => u.NextStage(UnlockFlags.Stove)),
        new("nextButton3", u => u.NextStage(UnlockFlags.Burger)),
        new("nextButton4", u => u.NextStage(UnlockFlags.Serving)),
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

    /// <summary>Switching off is a step of the stage; switching on is not.</summary>
    private void SwitchOff()
    {
        Click();
        Part(0).SetActive(false);
        Part(1).SetActive(true);
        Part(2).SetActive(true);
        Part(3).SetActive(true);
        EnableButton(Part(1).Child(0), false);
        Part(4).SetActive(false);
        Step();
    }

    private void SwitchOn()
    {
        Click();
        Part(0).SetActive(true);
        Part(1).SetActive(false);
        Part(2).SetActive(false);
        EnableButton(Part(0).Child(0), false);
        Part(4).SetActive(false);
        Part(5).SetActive(true);
        Part(6).SetActive(true);
    }

    /// <summary>The ad request never blocks and its outcome is not read; the stage is opened in the same press.</summary>
    private void NextStage(string flag)
    {
        World.Services.Ads.ShowFallbackInterstitial();
        Click();
        World.Services.Preferences.SetInt(flag, 1);
        NavigationManager.Required.SetGameScene(GameScene.SELECTION);
    }
}
