/*
 * Plays the cutting stage from the selection screen to its end, then checks the saved salad flag
 * and the selection screen that play returns to.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Content;

public sealed class CuttingPlayTests
{
    [Fact]
    public void A_first_run_cuts_everything_and_comes_back_with_the_salad_stage_open()
    {
        var host = RealContent.Start("SELECTION");
        RealWalkthroughs.EnterNewestStage(host);
        Assert.NotNull(CuttingIngredients_burger.Instance);

        // Taken before play starts, so the recorder reads the count of this one stage object
        // throughout.
        var stage = CuttingIngredients_burger.Instance!;
        var steps = StagePlay.RecordCounts(host, () => stage.count);
        Assert.True(RealWalkthroughs.Play(host, "level0").LeftScreen);
        // Six steps, each lowering the count by one; a skipped or repeated value fails here.
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], steps);
        Assert.Equal(1, host.World.Services.Preferences.GetInt(UnlockFlags.Salad));

        host.RunSeconds(2.5f);
        var selection = SelectionView_burger.Instance!;
        Assert.True(selection.Card(SelectionView_burger.SaladStage).Require<Button>().Enabled);
        // Only the popup at index 1 may show.
        Assert.Equal([false, true, false, false, false, false, false], selection.popUp.Select(p => p.ActiveSelf));
        Assert.Equal(Color4.White, selection.Card(SelectionView_burger.SaladStage).Require<Image>().Color.Clamped());
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
