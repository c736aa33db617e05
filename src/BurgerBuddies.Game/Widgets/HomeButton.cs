using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

/// <summary>The on-screen back key, for a child with a mouse or a finger: it does what Escape does on the
/// screen shown.</summary>
public sealed class HomeButton : Behaviour
{
    public void onHome()
    {
        SoundManager.Instance?.PlayClickSound();
        NavigationManager.Instance?.GoBack();
    }
}
