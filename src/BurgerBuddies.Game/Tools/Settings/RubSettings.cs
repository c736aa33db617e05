using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The hand rubbing the lettuce bunch: its leaves, front to back, and the stalk they grow on.</summary>
public sealed class RubSettings
{
    /// <summary>The leaves in the order they come loose, last first: with n leaves left, the n-th comes loose.</summary>
    public SceneObject[] leaves = [];
    /// <summary>The clip the bunch plays while rubbed with n leaves left, in the same order.</summary>
    public string[] clips = [];
    /// <summary>Falls when the last leaf comes loose.</summary>
    public SceneObject? stalk;
}
