namespace BurgerBuddies.Game.Kitchen;

/// <summary>A burger as the child built it in the free kitchen: food names from the bottom up, as the foods table
/// names them, a sauce where it was squeezed between two layers.</summary>
public sealed record KitchenBurger(IReadOnlyList<string> Layers);
