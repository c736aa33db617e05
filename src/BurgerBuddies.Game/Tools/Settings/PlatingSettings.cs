using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>A fried steak put on a serving plate.</summary>
public sealed class PlatingSettings
{
    /// <summary>Shown by the plates that show more.</summary>
    public SceneObject? shows;
    /// <summary>Its button is enabled by the plates that show more.</summary>
    public SceneObject? button;
    /// <summary>The plates that put the steak back and show more, each with its own sparkle; any other plate only takes it.</summary>
    public PlateSparkle[] plates = [];
}
