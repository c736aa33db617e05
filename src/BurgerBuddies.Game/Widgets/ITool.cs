using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>A tool or piece of food a child carries and touches things with, as the widgets and the stages around it
/// see it; the tool layer implements it.</summary>
public interface ITool
{
    /// <summary>Off until the stage brings the item into play.</summary>
    bool Enabled { get; set; }

    /// <summary>Whether a grab would carry it now (it is on and not waiting for the one before).</summary>
    bool Moves { get; }

    /// <summary>Whether touching <paramref name="other"/> makes it react at all.</summary>
    bool ReactsTo(SceneObject other);
}
