/*
 * Decides whether a tween ends, restarts at phase 0 or runs back.
 */
namespace BurgerBuddies.Engine.Tweens;

public enum LoopType
{
    none,
    loop,
    pingPong,
}
