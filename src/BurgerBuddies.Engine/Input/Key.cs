namespace BurgerBuddies.Engine.Input;

public enum Key
{
    /// <summary>The device back key.</summary>
    Escape,
    Left,
    Right,
    Up,
    Down,
    Tab,
    /// <summary>Either shift key: with Tab it steps back.</summary>
    Shift,
    Space,
    Enter,
    /// <summary>Any other key of the keyboard (a letter, a digit, a switch that sends one): in switch play it acts.</summary>
    Other,
}
