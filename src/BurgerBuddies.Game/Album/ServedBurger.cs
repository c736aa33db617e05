using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Album;

/// <summary>Keeps the burger on the table as an album page when the recipe is finished.</summary>
public static class ServedBurger
{
    /// <summary>The page for a burger of these layers (bottom up, in the order the child put them on), dated today.</summary>
    public static void Keep(World world, IReadOnlyList<BurgerLayer> layers)
    {
        var today = DateOnly.FromDateTime(world.Services.Time.GetLocalNow().DateTime);
        BurgerAlbum.Keep(world.Services.Preferences, today, layers, world.Services.Log);
    }
}
