using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The raw steak put into the pan.</summary>
public sealed class FryingSettings
{
    /// <summary>The steak frying in the pan, shown.</summary>
    public SceneObject? frying;
    /// <summary>Shown when the steak is done (the fork).</summary>
    public SceneObject? cooked;
    /// <summary>Its button is enabled when the steak is done.</summary>
    public SceneObject? button;
}
