using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>A shaker poured over the bowl, and what comes next.</summary>
public sealed class ShakerSettings
{
    public const string PourClip = "move";

    /// <summary>The pour over the bowl: shown at once, its clip plays 2 s later.</summary>
    [PlaysClips(PourClip)]
    public SceneObject? pour;
    /// <summary>What touches the bowl next: its collider opens 3 s after the pour.</summary>
    public SceneObject? next;
    /// <summary>Shown with the next one (its glow).</summary>
    public SceneObject? nextGlow;
    /// <summary>Made draggable as soon as this shaker is picked up.</summary>
    public SceneObject[] wakes = [];
}
