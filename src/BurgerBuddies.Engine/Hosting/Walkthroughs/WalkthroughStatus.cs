/*
 * Running comes first, making it the default a new WalkthroughRunner starts in.
 */
namespace BurgerBuddies.Engine.Hosting.Walkthroughs;

public enum WalkthroughStatus
{
    Running,
    Done,
    Failed,
}
