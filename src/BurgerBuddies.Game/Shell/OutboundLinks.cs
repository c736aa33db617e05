using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Shell;

/// <summary>The one way out of the game to a store page. A young child must not leave the game by a stray tap,
/// so links wait for the grown-up gate: until it exists, a link is only logged.</summary>
public static class OutboundLinks
{
    public static void Request(World world, string? address, string what)
    {
        // The grown-up gate goes here; once a grown-up passes it: world.Services.Links.Open(address).
        world.Services.Log.Info($"link '{what}' asked for ({address ?? "no address set"}): waits for the grown-up gate");
    }
}
