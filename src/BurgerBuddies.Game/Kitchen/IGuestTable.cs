namespace BurgerBuddies.Game.Kitchen;

/// <summary>Whoever eats the free kitchen's burgers: the kitchen hands a burger over and asks what is ordered.</summary>
public interface IGuestTable
{
    /// <summary>The picture order a guest shows now, food names from the bottom up, or null.</summary>
    IReadOnlyList<string>? Order { get; }

    /// <summary>True while a guest sits at the table and waits for a burger.</summary>
    bool Waiting { get; }

    /// <summary>The guest takes the burger and eats it bite by bite; it is kept in the album as it is handed over. The
    /// guest's plate shows it once it has come: <paramref name="arrivesIn"/> seconds from now (its flight there).</summary>
    void Serve(KitchenBurger burger, float arrivesIn = 0);

    /// <summary>Raised when the guest has eaten the last bite and the table is free for the next burger.</summary>
    event Action? Eaten;
}
