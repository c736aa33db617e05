/*
 * Chooses how a TextLabel lines up its text; centred by default.
 */
namespace BurgerBuddies.Engine.Components;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
