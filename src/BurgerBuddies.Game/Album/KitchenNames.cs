namespace BurgerBuddies.Game.Album;

/// <summary>The free kitchen's foods and guests as the album stores them: a name's code is its place in its list,
/// so a new food or guest is only ever appended, never put between or renamed (kept pages would change).</summary>
public static class KitchenNames
{
    /// <summary>Every food the kitchen's table names, sauces included.</summary>
    public const string FoodList =
        "bun_bottom bun_top patty_raw patty_cooked lettuce tomato tomato_slice cheese cheese_slice onion onion_slice " +
        "cucumber cucumber_slice capsicum capsicum_slice egg egg_fried pickles ketchup mustard";

    /// <summary>Everyone who comes to eat: Kitty, Chef Bear, Hoppy the bunny and Pip the penguin.</summary>
    public const string GuestList = "kitty chef bunny penguin";

    public static IReadOnlyList<string> Foods { get; } = FoodList.Split(' ');

    public static IReadOnlyList<string> Guests { get; } = GuestList.Split(' ');
}
