namespace BurgerBuddies.Game.Start;

/// <summary>What a button of the menu does; its <c>onClick</c> says it: <c>":onFuncbtn play"</c>.</summary>
public enum MenuButton
{
    /// <summary>The story, then the stages; skipping the story goes straight to them.</summary>
    play,
    skip,
    /// <summary>This game's store page and the maker's page, each behind the grown-up gate.</summary>
    rate,
    moreApps,
    /// <summary>The exit prompt's answers.</summary>
    yes,
    no,
}
