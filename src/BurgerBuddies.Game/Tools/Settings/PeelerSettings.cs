using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>What the peeler hands over to once the onion's skin is off.</summary>
public sealed class PeelerSettings
{
    /// <summary>The knife, brought back.</summary>
    public SceneObject? knife;
    /// <summary>The onion being peeled, hidden.</summary>
    public SceneObject? peeledOnion;
    /// <summary>The onion's pieces, shown for the knife.</summary>
    public SceneObject? pieces;
}
