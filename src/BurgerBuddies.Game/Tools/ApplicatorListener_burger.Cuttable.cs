using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

// The knife on a food that cuts itself (the free kitchen's): the stroke rules are the knife's, the slices the food's.
public sealed partial class ApplicatorListener_burger
{
    private static void KnifeOnCuttable(SceneObject other)
    {
        Sound.PlayChopingSound();
        var components = other.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICuttable food) food.Cut();
    }
}
