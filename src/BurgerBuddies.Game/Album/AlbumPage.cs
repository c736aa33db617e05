namespace BurgerBuddies.Game.Album;

/// <summary>One finished burger: which one it was (counting from the first ever kept), the day, and its layers
/// from the bottom up in the order the child put them on.</summary>
public sealed record AlbumPage(int Number, DateOnly Date, IReadOnlyList<BurgerLayer> Layers);
