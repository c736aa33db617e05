using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The fork stirring the mixture.</summary>
public sealed class StirSettings
{
    /// <summary>The loose spices on the mince, stirred in by the 4th stroke.</summary>
    public SceneObject? spices;
    /// <summary>Shown at the last stir: the button to the board.</summary>
    public SceneObject? after;
}
