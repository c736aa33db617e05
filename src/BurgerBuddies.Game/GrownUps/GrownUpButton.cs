using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The menu's small grown-ups button: the gate, then the grown-up area over the menu.</summary>
public sealed class GrownUpButton : Behaviour
{
    public void open()
    {
        SoundManager.Instance?.PlayClickSound();
        var world = World;
        GrownUpGate.Ask(world, () => GrownUpScreens.OpenArea(world));
    }
}
