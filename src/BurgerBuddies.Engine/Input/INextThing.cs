using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Input;

/// <summary>What the game's guide shows the child to do next: keyboard and switch play put it first.</summary>
public interface INextThing
{
    /// <summary>The thing to use next (a tool to carry, or something to press), or null.</summary>
    SceneObject? NextTool { get; }
    /// <summary>Where the tool goes (the tool itself for a press), or null.</summary>
    SceneObject? NextTarget { get; }
}
