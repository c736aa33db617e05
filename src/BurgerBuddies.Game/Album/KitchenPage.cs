namespace BurgerBuddies.Game.Album;

/// <summary>A burger of the free kitchen: its foods from the bottom up as they were stacked (sauces too), who ate it,
/// and whether it was the burger they ordered.</summary>
public sealed record KitchenPage(IReadOnlyList<string> Foods, string Guest, bool Ordered)
{
    /// <summary>The most layers a page keeps: three stored numbers of six foods each.</summary>
    public const int MaxFoods = 18;
}
