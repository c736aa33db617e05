using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>The clip that brings in the peeler: what it hands over to when it ends.</summary>
public sealed class SkinIntroSettings
{
    /// <summary>The peeler, brought in.</summary>
    public SceneObject? peeler;
    /// <summary>The peeled onion, set upright.</summary>
    public SceneObject? onion;
    /// <summary>The onion's skin patches, made touchable.</summary>
    public SceneObject? strips;
    /// <summary>Shown when the onion is tilted.</summary>
    public SceneObject? tiltShows;
}
