namespace BurgerBuddies.Game.Widgets;

/// <summary>A stage's progress as the widgets on its screen read it; the stage's meter implements it.</summary>
public interface IStageProgress
{
    /// <summary>Every step of the stage is done.</summary>
    bool Finished { get; }
}
