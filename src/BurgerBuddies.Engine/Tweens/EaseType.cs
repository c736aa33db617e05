/*
 * Names the curves that Ease.Apply chooses between; linear returns t unchanged.
 */
namespace BurgerBuddies.Engine.Tweens;

public enum EaseType
{
    linear,
    easeInBounce,
    easeInOutQuad,
    easeInCubic,
    easeOutQuad,
    easeOutBack,
}
