using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The fork put into the bowl.</summary>
public sealed class ForkSettings
{
    /// <summary>The stirring fork that takes its place in the bowl.</summary>
    public SceneObject? stirring;
}
