/*
 * Picks the axis an Image's FillAmount works along; None by default.
 */
namespace BurgerBuddies.Engine.Components;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
}
