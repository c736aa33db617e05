using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Game.Kitchen.Guests;

/// <summary>A picture order: three to five layers, the bottom bun first and the top bun last, and between them
/// different foods from those the kitchen can make, so every order can be built.</summary>
public static class OrderPicker
{
    public const string BottomBun = "bun_bottom", TopBun = "bun_top";
    public const int Fewest = 3, Most = 5;

    public static IReadOnlyList<string> Pick(IRandom random, IReadOnlyList<string> fillings)
    {
        var left = fillings.Where(f => f is not BottomBun and not TopBun).Distinct().ToList();
        var count = Math.Min(random.Range(Fewest, Most + 1) - 2, left.Count);
        var order = new List<string> { BottomBun };
        for (var i = 0; i < count; i++)
        {
            var at = random.Range(0, left.Count);
            order.Add(left[at]);
            left.RemoveAt(at);
        }
        order.Add(TopBun);
        return order;
    }

    /// <summary>The burger is the order when it has the same layers in the same order.</summary>
    public static bool Matches(IReadOnlyList<string>? order, IReadOnlyList<string> layers) =>
        order is not null && order.SequenceEqual(layers, StringComparer.Ordinal);
}
