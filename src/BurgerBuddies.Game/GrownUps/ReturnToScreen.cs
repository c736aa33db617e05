using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>A scene that leads back into the game: the navigation (which outlives scene loads) shows
/// <see cref="screen"/> with a fresh history, and with <see cref="grownUps"/> the grown-ups' corner over it again.</summary>
public sealed class ReturnToScreen : Behaviour
{
    public GameScene screen = GameScene.MAINMENU;
    public bool grownUps;

    // At once on load, so the title screen follows the page without an empty frame between.
    protected override void Awake()
    {
        var navigation = NavigationManager.Required;
        if (navigation.Enabled)
        {
            navigation.ReplaceSceneWithClear(screen);
            if (grownUps) GrownUpScreens.OpenArea(World);
        }
        else
        {
            // Started straight on a scene of its own, the navigation has shown nothing yet.
            navigation.launchScene = screen;
            navigation.Enabled = true;
        }
    }
}
