namespace BurgerBuddies.Game.Album;

/// <summary>The six layers of the burger, as the burger screen's step buttons and settings name them; the album stores
/// each by its number, so the order stays.</summary>
public enum BurgerLayer
{
    salad,
    tikki,
    cheese,
    cucumber,
    tomato,
    onion,
}
