using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The fork lifting the fried steak out of the pan.</summary>
public sealed class LiftSettings
{
    /// <summary>The fried steak, which the fork carries.</summary>
    public SceneObject? steak;
}
