namespace BurgerBuddies.Game.Album;

/// <summary>One finished burger: which one it was (counting from the first ever kept), the day, and its layers
/// from the bottom up in the order the child put them on. A burger of the free kitchen has no recipe layers and
/// says what it was made of in <see cref="Kitchen"/>.</summary>
public sealed record AlbumPage(int Number, DateOnly Date, IReadOnlyList<BurgerLayer> Layers)
{
    public KitchenPage? Kitchen { get; init; }
}
