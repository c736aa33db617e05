using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The meatball put on the board.</summary>
public sealed class MeatballSettings
{
    /// <summary>The ball's tap hint, shown once the meatball is on it.</summary>
    public SceneObject? hint;
}
