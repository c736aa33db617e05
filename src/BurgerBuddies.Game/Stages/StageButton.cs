namespace BurgerBuddies.Game.Stages;

/// <summary>One row of a stage controller's click handler: the button's object name and what a press does.</summary>
public sealed record StageButton(string Name, Action<UIManager_burger> Run);
