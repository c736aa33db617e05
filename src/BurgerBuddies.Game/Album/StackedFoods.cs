using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Album;

/// <summary>Foods of the free kitchen stacked as a burger in the slots of an object: its children, each with an
/// image, filled from the bottom up, each layer resting on the one below; the slots left over are hidden.</summary>
public static class StackedFoods
{
    /// <summary>From a layer's centre, the part of its height that shows above it, and the part of the next layer's
    /// height from its lower edge to its centre that rests on it.</summary>
    private const float Below = 0.35f, Above = 0.42f;
    private const string BottomBun = "bun_bottom";

    /// <param name="sprites">The foods' pictures in <see cref="KitchenNames.Foods"/> order.</param>
    /// <param name="spread">1 rests each layer on the one below, its lower edge a little into it, so thin sauces
    /// still show under a tall bun (a burger); more leaves a gap (an order, each layer seen whole).</param>
    /// <returns>The centre of the top layer, in the stack's units (0 for none).</returns>
    public static float Lay(SceneObject stack, IReadOnlyList<string> foods, IReadOnlyList<Sprite?> sprites, float spread = 1f)
    {
        var y = 0f;
        var below = 0f;
        var slots = stack.Children;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var sprite = i < foods.Count ? Picture(foods[i], sprites) : null;
            slot.SetActive(sprite is not null);
            if (sprite is null) continue;
            var image = slot.Require<Image>();
            image.Sprite = sprite;
            image.SetNativeSize();
            if (i > 0) y += (below * Below + sprite.NativeSize.Y * Above) * spread;
            // A stack that starts with no bottom bun stands where the bun's lower edge would be, not lower.
            else if (Picture(BottomBun, sprites) is { } bun) y = (sprite.NativeSize.Y - bun.NativeSize.Y) / 2;
            below = sprite.NativeSize.Y;
            slot.LocalPosition = slot.LocalPosition with { X = 0, Y = y };
        }
        return y;
    }

    public static Sprite? Picture(string food, IReadOnlyList<Sprite?> sprites)
    {
        for (var i = 0; i < KitchenNames.Foods.Count && i < sprites.Count; i++)
            if (KitchenNames.Foods[i] == food) return sprites[i];
        return null;
    }
}
