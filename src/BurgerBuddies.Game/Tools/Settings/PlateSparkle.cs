using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>A plate and the sparkle shown over it.</summary>
public sealed class PlateSparkle
{
    public SceneObject? plate;
    public SceneObject? sparkle;
}
