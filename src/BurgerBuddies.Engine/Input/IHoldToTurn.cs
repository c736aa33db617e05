namespace BurgerBuddies.Engine.Input;

/// <summary>A thing the player turns by holding the pointer on it and going round (a crank): a held key goes round it.</summary>
public interface IHoldToTurn;
