/*
 * Selects the start value TweenService records and the property it changes; Timer changes none.
 */
namespace BurgerBuddies.Engine.Tweens;

public enum TweenKind
{
    MoveTo,
    ScaleTo,
    RotateBy,
    ShakePosition,
    PunchPosition,
    Timer,
}
