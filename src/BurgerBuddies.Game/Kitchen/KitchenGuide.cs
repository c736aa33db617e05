using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Kitchen;

/// <summary>What the guide hand shows in the free kitchen: with an order, the order's next layer and the way to it
/// (cut on the board, cooked in the pan); without one, once the child has waited, how a burger starts and closes;
/// a closed burger, the serve button.</summary>
public static class KitchenGuide
{
    /// <summary>Foods the guide suggests when nobody orders, in turn, then the top bun.</summary>
    private static readonly string[] Suggested = ["patty_cooked", "lettuce", "cheese_slice"];

    public static (SceneObject? Tool, SceneObject? Target) Next(FreeKitchen kitchen, IReadOnlyList<string>? order, bool waited)
    {
        var stack = kitchen.Stack;
        if (stack.Closed) return kitchen.CanServe ? (kitchen.ServeButton, kitchen.ServeButton) : (null, null);
        var want = order is { Count: > 0 } ? NextOfOrder(stack.Foods, order, kitchen) : waited ? Suggest(stack.Foods, kitchen) : null;
        return want is null ? (null, null) : WayTo(kitchen, want);
    }

    private static string? NextOfOrder(IReadOnlyList<string> have, IReadOnlyList<string> order, FreeKitchen kitchen)
    {
        var matched = 0;
        while (matched < have.Count && matched < order.Count && have[matched] == order[matched]) matched++;
        // A burger that went its own way is closed as it is: every burger is eaten.
        return matched == have.Count && matched < order.Count ? order[matched] : TopBun(kitchen);
    }

    private static string? Suggest(IReadOnlyList<string> have, FreeKitchen kitchen)
    {
        if (have.Count == 0) return kitchen.bottomBun?.Name;
        return Suggested.FirstOrDefault(f => !have.Contains(f)) is { } next && have.Count < 4 ? next : TopBun(kitchen);
    }

    private static string? TopBun(FreeKitchen kitchen) => kitchen.Stack.topBun?.Name;

    /// <summary>The food itself lying about or on a shelf, else what the knife or the pan makes it of.</summary>
    private static (SceneObject?, SceneObject?) WayTo(FreeKitchen kitchen, string want)
    {
        var plate = kitchen.Stack.Top;
        if (Find(kitchen, want) is { } ready) return (ready, plate);
        foreach (var food in kitchen.Foods)
        {
            if (food.cutsInto?.Name == want)
            {
                // The knife is shown onto the board, where keys can carry it too.
                if (kitchen.Loose.Any(i => i.Food == food && i.gameObject.Tag == Tools.ICuttable.Tag)) return (kitchen.Knife, kitchen.Board);
                if (Find(kitchen, food.Name) is { } whole) return (whole, kitchen.Board);
            }
            if (food.cooksInto?.Name == want)
            {
                if (kitchen.Stove.Contents.Any(i => i.Food == food)) return kitchen.Stove.Lit ? (null, null) : (kitchen.Stove.Knob, kitchen.Stove.Knob);
                if (Find(kitchen, food.Name) is { } raw) return (raw, kitchen.Stove.Pan);
            }
        }
        return (null, null);
    }

    private static SceneObject? Find(FreeKitchen kitchen, string food) =>
        (kitchen.Loose.FirstOrDefault(i => i.Food.Name == food) ??
         kitchen.OnShelves.FirstOrDefault(i => i.Food.Name == food))?.gameObject;
}
