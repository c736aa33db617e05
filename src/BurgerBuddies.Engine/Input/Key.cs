namespace BurgerBuddies.Engine.Input;

public enum Key
{
    /// <summary>The device back key.</summary>
    Escape,
}
