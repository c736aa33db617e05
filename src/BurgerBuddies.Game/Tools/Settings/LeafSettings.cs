using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>A salad leaf carried to the plate: where it shows there, and what laying it brings.</summary>
public sealed class LeafSettings
{
    /// <summary>The leaf's picture on the plate.</summary>
    public SceneObject? laid;
    /// <summary>The hand for the next leaf; none for the last leaf.</summary>
    public SceneObject? nextHand;
    /// <summary>The sparkle (with its sound) shown with the next hand.</summary>
    public SceneObject? sparkle;
    /// <summary>The bunch, whose wobble wakes again.</summary>
    public SceneObject? bunch;
}
