using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

// Templates bind behaviours by class name; this one keeps its lower-case name.
#pragma warning disable CS8981
/// <summary>The maker's other games, 28 buttons on the pages of a paged view; each opens its store page through the
/// gate. Close goes back to where the grown-up came from (<see cref="CloseScene"/>: the title screen with the grown-ups'
/// corner open again); next ("back to play") loads <see cref="NextScene"/>, the title screen.</summary>
public sealed class moreAPPs : Behaviour
{
    public const string NextScene = "more game scene";
    public const string CloseScene = "back to grown-ups";

    // A scene's canvas is no screen of the navigation's: it meets the camera here.
    protected override void Awake() => gameObject.GetComponent<Canvas>()?.SetRenderCamera(World.Camera);

    // The grown-up's full-screen choice stands; only the size is the game's.
    protected override void Start() =>
        World.Services.Display.SetResolution(NavigationManager.Width, NavigationManager.Height, World.Services.Display.FullScreen);

    public void skipbutton()
    {
        SoundManager.Instance?.PlayClickSound();
        World.LoadScene(CloseScene);
    }

    public void next()
    {
        SoundManager.Instance?.PlayClickSound();
        World.LoadScene(NextScene);
    }

    public void game1() => Game(1);
    public void game2() => Game(2);
    public void game3() => Game(3);
    public void game4() => Game(4);
    public void game5() => Game(5);
    public void game6() => Game(6);
    public void game7() => Game(7);
    public void game8() => Game(8);
    public void game9() => Game(9);
    public void game10() => Game(10);
    public void game11() => Game(11);
    public void game12() => Game(12);
    public void game13() => Game(13);
    public void game14() => Game(14);
    public void game15() => Game(15);
    public void game16() => Game(16);
    public void game17() => Game(17);
    public void game18() => Game(18);
    public void game19() => Game(19);
    public void game20() => Game(20);
    public void game21() => Game(21);
    public void game22() => Game(22);
    public void game23() => Game(23);
    public void game24() => Game(24);
    public void game25() => Game(25);
    public void game26() => Game(26);
    public void game27() => Game(27);
    public void game28() => Game(28);

    private void Game(int slot)
    {
        SoundManager.Instance?.PlayClickSound();
        OutboundLinks.Request(World, StoreLinks.Slot(StoreLinks.Instance?.moreGames ?? [], slot), $"game{slot}");
    }
}
