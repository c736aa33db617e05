namespace BurgerBuddies.Game.Stages;

/// <summary>What a button of the meal's table does; its <c>onClick</c> says it: <c>"serving:onbtn bite"</c>.</summary>
public enum MealButton
{
    /// <summary>A bite of the burger, a sip of the juice, a tap on the chips.</summary>
    bite,
    juice,
    chips,
    /// <summary>The completion card's next button: the whole recipe is done.</summary>
    next,
    /// <summary>The rating prompt's store link, and its "eat" button that starts the meal.</summary>
    rate,
    later,
}
