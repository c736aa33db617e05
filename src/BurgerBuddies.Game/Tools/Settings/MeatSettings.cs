using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>A piece of meat fed into the mincer.</summary>
public sealed class MeatSettings
{
    /// <summary>The crank, switched on.</summary>
    public SceneObject? crank;
    /// <summary>Shown once the meat is in (the turn hint).</summary>
    public SceneObject? shows;
}
