using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Kitchen.Guests;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

/// <summary>The real guest table on its own, with the game's sound manager and a seeded random.</summary>
public sealed class GuestTableFixture
{
    public GuestTableFixture(int seed = 1)
    {
        F.World.Services.Random = new SeededRandom(seed);
        Root = RealContent.Content.Screen("parts/guest_table").Build();
        Table = Root.Require<GuestTable>();
        Table.Eaten += () => EatenCount++;
        F.Open(Root);
    }

    public GameFixture F { get; } = new();
    public SceneObject Root { get; }
    public GuestTable Table { get; }
    public int EatenCount { get; private set; }

    public IReadOnlyList<AlbumPage> Album => BurgerAlbum.Read(F.World.Services.Preferences, F.World.Services.Log);

    /// <summary>Steps until the table waits for a burger; false after a minute of game time.</summary>
    public bool UntilWaiting()
    {
        for (var i = 0; i < 3600 && !Table.Waiting; i++) F.Frames(1);
        return Table.Waiting;
    }

    public void Serve(params string[] layers) => Table.Serve(new KitchenBurger(layers));

    /// <summary>Steps, noting each reaction shown, until the table waits again.</summary>
    public List<Reaction> EatUp()
    {
        var seen = new List<Reaction>();
        F.Frames(1);
        for (var i = 0; i < 3600 && !Table.Waiting; i++)
        {
            F.Frames(1);
            if (seen.Count == 0 || seen[^1] != Table.Showing) seen.Add(Table.Showing);
        }
        return seen;
    }
}
