using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools.Settings;

/// <summary>What the cutting stage's knife changes besides the pieces it cuts (those are each food's
/// CutLayout): the ends it cuts off and what each end opens.</summary>
public sealed class KnifeSettings
{
    /// <summary>The whole onion: wiggles once its head is off, hidden when the peeling starts.</summary>
    public SceneObject? wholeOnion;
    /// <summary>The onion's tail end: touchable once the head is off.</summary>
    public SceneObject? onionTail;
    /// <summary>The peeling scene, shown when the knife makes way for the peeler.</summary>
    public SceneObject? peelStage;
    /// <summary>The cucumber: wiggles once its head is off.</summary>
    public SceneObject? cucumber;
    /// <summary>The cucumber's tail end: touchable once the head is off.</summary>
    public SceneObject? cucumberTail;
    /// <summary>The cucumber's slices (a food the knife cuts): turned over, and the first opened, once the tail is off.</summary>
    public SceneObject? cucumberSlices;
}
