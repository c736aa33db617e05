using BurgerBuddies.Game.Kitchen;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A guest table that always waits, shows the order it is given and keeps what it is served.</summary>
public sealed class FakeGuests : IGuestTable
{
    public IReadOnlyList<string>? Order { get; set; }
    public bool Waiting { get; set; } = true;
    public List<KitchenBurger> Served { get; } = [];

    public void Serve(KitchenBurger burger, float arrivesIn = 0) => Served.Add(burger);

    public event Action? Eaten;

    public void FinishEating() => Eaten?.Invoke();
}
