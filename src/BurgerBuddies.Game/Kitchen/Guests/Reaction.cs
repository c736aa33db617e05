namespace BurgerBuddies.Game.Kitchen.Guests;

/// <summary>How a guest takes one bitten layer.</summary>
public enum Reaction
{
    chew,
    love,
    yuck,
    hot,
    lick,
}
