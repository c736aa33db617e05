namespace BurgerBuddies.Game.Album;

/// <summary>The six layers of the burger, numbered as the burger stage's layer slots (its <c>obj[0..5]</c>).</summary>
public enum BurgerLayer
{
    salad,
    tikki,
    cheese,
    cucumber,
    tomato,
    onion,
}
