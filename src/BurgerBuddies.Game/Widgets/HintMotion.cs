namespace BurgerBuddies.Game.Widgets;

/// <summary>What the guide shows at <see cref="HintLevel.Show"/>, told from the next thing to do.</summary>
public enum HintMotion
{
    /// <summary>A tool goes to something: a ghost of the tool is carried there and rubbed over it.</summary>
    Carry,
    /// <summary>A button (the tool is its own target): pressed a few times.</summary>
    Press,
    /// <summary>A crank: the hand goes round it.</summary>
    Turn,
}
