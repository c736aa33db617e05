using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>One piece the mincer takes.</summary>
public sealed class MincerFeed
{
    /// <summary>The piece in the mincer (image, animation player, rigid body); in once its image is on.</summary>
    public SceneObject? piece;
    /// <summary>The animation player that shows the piece going through.</summary>
    public SceneObject? clips;
    /// <summary>The meat handed to the player for this piece once the piece before it is through (the first
    /// piece's meat is the player's from the start, so it has none).</summary>
    public SceneObject? meat;
}
