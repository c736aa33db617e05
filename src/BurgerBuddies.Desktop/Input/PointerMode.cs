namespace BurgerBuddies.Desktop.Input;

public enum PointerMode
{
    /// <summary>The mouse, or a finger or pen: whichever goes down first holds the pointer.</summary>
    MouseAndTouch,

    /// <summary>For touch screens: only presses move the pointer (no hover), so a resting mouse never reaches the game.</summary>
    TouchOnly,
}
