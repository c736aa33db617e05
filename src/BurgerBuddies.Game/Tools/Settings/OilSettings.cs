using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The oil bottle poured into the pan.</summary>
public sealed class OilSettings
{
    /// <summary>The oil in the pan, grown step by step.</summary>
    public SceneObject? pool;
    /// <summary>The pouring picture, shown while the oil runs.</summary>
    public SceneObject? stream;
    /// <summary>Shown once the oil has spread (the pan spot, and what leads to the steak).</summary>
    public SceneObject[] ready = [];
}
