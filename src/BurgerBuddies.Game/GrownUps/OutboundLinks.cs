using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The one way out of the game to a store page. A young child must not leave the game by a stray tap,
/// so every link waits for the grown-up gate, then goes to the safe link opener.</summary>
public static class OutboundLinks
{
    public static void Request(World world, string? address, string what)
    {
        world.Services.Log.Info($"link '{what}' asked for ({address ?? "no address set"}): the grown-up gate asks first");
        GrownUpGate.Ask(world, () => Open(world, address, what));
    }

    private static void Open(World world, string? address, string what)
    {
        if (address is null) world.Services.Log.Warn($"link '{what}': no address set, nothing opens");
        else if (!world.Services.Links.Open(address)) world.Services.Log.Warn($"link '{what}': '{address}' refused by the link policy");
    }
}
